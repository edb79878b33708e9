namespace Pebblix.Engine;

/// <summary>
/// Marks a subtree that grows, shrinks and fades as a whole, such as a popup's panel as it opens or closes. While its scale
/// changes, what lies still inside it is drawn from one raster of itself at a scale of one, stretched once, rather than each of
/// its overlapping boxes, labels and pictures stretched in turn. At rest, or where anything inside changes or moves of itself,
/// that part is drawn as any other.
/// </summary>
/// <remarks>It has no effect inside another canvas than its node's, or where a graphics context draws.</remarks>
public sealed class ScalesAsOne : Component
{
    internal const int DrawingsBetweenRequests = 2;

    // What its graphics drew, in its node's space, in this drawing and the one before; and what its raster was painted from.
    internal List<Painter.Drawn> Drawn { get; set; } = [];

    internal List<Painter.Drawn> DrawnBefore { get; set; } = [];

    internal List<Painter.Drawn> Painted { get; } = [];

    /// <summary>The raster of what it drew at rest, painted beside the drawings, and the pixels of the view where its corner lies.</summary>
    internal RasterKey? Raster { get; set; }

    internal Vector2 Corner { get; set; }

    /// <summary>The alpha and the mask that its ancestors impose on it, and whether it can be drawn as one, in the drawing under way.</summary>
    internal float Alpha { get; set; }

    internal Mask? Mask { get; set; }

    internal bool Unfit { get; set; }

    internal long LastDrawing { get; set; } = -1;

    internal long LastStep { get; set; } = long.MinValue / 2;

    internal Matrix3x2 LastToPixels { get; set; }

    /// <summary>The drawing that last asked for its raster: one that changes on and on is not painted in every drawing.</summary>
    internal long RequestedAt { get; set; } = long.MinValue / 2;
}
