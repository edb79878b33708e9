namespace Pebblix.Engine;

/// <summary>What the world units of a canvas and of everything on it mean.</summary>
public enum CanvasSpace
{
    /// <summary>The camera's world units, so that things can fly between the canvas and world sprites.</summary>
    Camera,

    /// <summary>Canvas units. Overlays lie above everything in the camera's space.</summary>
    Overlay,
}
