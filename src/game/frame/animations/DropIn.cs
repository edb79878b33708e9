namespace Pebblix.Frame;

/// <summary>A part of a screen sliding in from above or below, a little too far, and settling.</summary>
internal static class DropIn
{
    private const float Overshoot = 0.1f;

    /// <param name="restY">The world y at which the part ends.</param>
    /// <param name="startOffset">Where it starts, in the camera's units above that.</param>
    public static Sequence Play(Node part, float restY, float startOffset, float seconds)
    {
        var unit = Camera.CanvasUnitsPerWorldUnit / Canvas.ViewScaleOf(part);
        return Tween.Sequence()
            .Append(part.MoveYTo(restY - float.CopySign(Overshoot, startOffset) * unit, seconds).From(restY + startOffset * unit))
            .Append(part.MoveYTo(restY, seconds / 2));
    }
}
