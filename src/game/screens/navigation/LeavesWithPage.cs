namespace Pebblix.Screens;

/// <summary>Keeps its node in view over a page and those to the left of it, and lets it leave with that page otherwise.</summary>
internal sealed class LeavesWithPage(Node page) : Component
{
    protected override void OnLateFrame()
    {
        var x = Math.Min(0, page.ViewPosition.X);
        if (Node.AnchoredPosition.X != x)
        {
            Node.AnchoredPosition = Node.AnchoredPosition with { X = x };
        }
    }
}
