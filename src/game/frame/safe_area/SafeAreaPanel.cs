namespace Pebblix.Frame;

/// <summary>Fits a panel to the safe area once, if that is smaller than the view.</summary>
public sealed class SafeAreaPanel : Component
{
    internal static void Fit(Node panel)
    {
        var safe = SafeArea.Rect;
        if (safe.Size != View.Size)
        {
            panel.AnchorMin = safe.Min / View.Size;
            panel.AnchorMax = safe.Max / View.Size;
        }
    }

    protected override void OnStart() => Fit(Node);
}
