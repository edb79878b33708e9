namespace Pebblix.Engine;

/// <summary>Fades or locks a whole subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the subtree's widgets still take the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the subtree.</summary>
    public bool BlocksInput { get; set; } = true;
}
