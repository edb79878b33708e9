namespace Pebblix.Engine;

/// <summary>The part of the view that nothing of the system covers.</summary>
public static class SafeArea
{
    /// <summary>What the system covers at each edge, in canvas units. The host sets it; a window has none.</summary>
    public static Insets Insets
    {
        get => Stage.Current.SafeInsets;
        set => Stage.Current.SafeInsets = value;
    }

    /// <summary>In canvas units from the view's bottom left corner; divided by the view's size it gives anchors.</summary>
    public static Rect Rect => new Rect(0, 0, View.Width, View.Height).Inset(Insets);
}
