/*
 * Shows and hides one node, scaling its panel and parts with PopShape.Grow, and takes the node's
 * active state as the only sign of being open.
 */
namespace Pebblix.Frame;

/// <summary>A popup that stands outside the registries and keeps none of the shared flags.</summary>
public class Popup(Image background, Node moveablePanel, IReadOnlyList<Node> parts) : Component
{
    public float DurationIn { get; init; } = PopShape.DefaultSeconds;

    public float DurationOut { get; init; } = PopShape.DefaultSeconds;

    public Canvas? Canvas => Node.GetInParent<Canvas>();

    public virtual void Open(bool animated = true)
    {
        // Opening an open popup would replay the pop and throw its parts back to scale 0.
        if (Node.ActiveSelf)
        {
            return;
        }

        Node.SetActive(true);
        if (animated)
        {
            background.Alpha = PopShape.DimAlpha;
            PopShape.Grow.Play(moveablePanel, parts, DurationIn, DurationOut);
        }
    }

    public virtual void Close(bool animated = true)
    {
        if (animated)
        {
            // Ends a pop still under way, which would otherwise pull against the shrink to 0.6.
            // The node stays active until that shrink completes.
            moveablePanel.KillTweens();
            moveablePanel.ScaleTo(PopShape.Grow.Start, DurationOut).OnComplete(() => Node.SetActive(false));
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
