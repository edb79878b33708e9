namespace Pebblix.Engine;

/// <summary>Clips the drawing and the hit tests of a subtree to its node's rectangle.</summary>
public sealed class Mask(float cornerRadius = 0) : Component
{
    public float CornerRadius { get; set; } = cornerRadius;

    /// <summary>The next mask above this one, as of the drawing under way.</summary>
    internal Mask? Outer { get; set; }
}
