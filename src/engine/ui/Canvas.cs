namespace Pebblix.Engine;

/// <summary>A layer of graphics, drawn in tree order. A canvas inside another lifts its subtree to its own order.</summary>
/// <remarks>In the camera's space canvases and world sprites share one scale of orders.</remarks>
public sealed class Canvas(int order = 0, CanvasSpace space = CanvasSpace.Camera) : Component
{
    public int Order { get; set; } = order;

    /// <summary>The space of the outermost canvas, which holds for all inside it.</summary>
    public CanvasSpace Space => Node.Parent?.GetInParent<Canvas>()?.Space ?? space;

    /// <summary>When false the pointer passes through everything on this canvas.</summary>
    public bool ReceivesInput { get; set; } = true;

    /// <summary>Makes an outermost canvas that covers the view. Its ancestors must not be moved or scaled.</summary>
    public static Node Create(string name, int order, CanvasSpace space = CanvasSpace.Camera)
    {
        var scale = space == CanvasSpace.Camera ? 1 / Camera.CanvasUnitsPerWorldUnit : 1;
        return new Node(name) { Size = View.Size, Scale = new Vector2(scale) }.Add(new Canvas(order, space));
    }

    /// <summary>View units for each world unit of the space that a node lives in.</summary>
    public static float ViewScaleOf(Node node) =>
        node.GetInParent<Canvas>()?.Space == CanvasSpace.Overlay ? 1 : Camera.CanvasUnitsPerWorldUnit;
}
