namespace Pebblix.Frame;

/// <summary>Fits a panel to the safe area once, if that is smaller than the view.</summary>
public sealed class SafeAreaPanel : Component
{
    protected override void OnStart()
    {
        var safe = SafeArea.Rect;
        if (safe.Size != View.Size)
        {
            Node.AnchorMin = safe.Min / View.Size;
            Node.AnchorMax = safe.Max / View.Size;
        }
    }
}
