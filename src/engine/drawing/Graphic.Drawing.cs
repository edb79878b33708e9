namespace Pebblix.Engine;

public abstract partial class Graphic
{
    /// <summary>Its place among world sprites and canvases, higher on top. On a canvas the canvas's order holds instead.</summary>
    public int Order { get; set; }

    /// <summary>Whether it may draw beside the view, in a window of another shape, while its node stands in the view: effects
    /// such as confetti and flying coins do.</summary>
    public bool RunsPastView { get; set; }

    /// <summary>Draws in the node's own space, and changes nothing. The painter already applies <see cref="Alpha"/>.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Where it may draw, in the node's own space: anywhere, unless the graphic knows better.</summary>
    /// <remarks>One whose reach changes other than with its node's rectangle calls <see cref="ReachChanged"/>.</remarks>
    internal virtual Reach Reach => Reach.Anywhere;

    private protected void ReachChanged()
    {
        if (IsAttached)
        {
            Node.InvalidateReach();
        }
    }
}
