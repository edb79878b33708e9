namespace Pebblix.Driver;

/// <summary>A node that can be seen, and the part of its rectangle that the view and its masks leave, in view points.</summary>
internal sealed record Sighting(Node Node, Rect Area)
{
    /// <summary>A component makes its node a popup when its type, or one that it derives from, has one of these in its name.</summary>
    private static readonly string[] PopupWords = ["Popup", "PopUp", "Dialog", "FullScreenAd", "ClaimAllReward"];

    /// <summary>Types with these endings serve popups without being one.</summary>
    private static readonly string[] HelperEndings =
        ["Controller", "Manager", "Button", "Chrome", "Frame", "Sound", "Helper", "Watcher", "ShowPopup"];

    public string? Text => Node.Get<Label>() is { Enabled: true } label ? label.ShownText : null;

    public Widget? Widget => Node.Get<Widget>();

    /// <summary>How fully its own picture hides what lies behind it, as its graphic and the groups above leave it: 0 without one.</summary>
    public float Opacity
    {
        get
        {
            var opacity = Node.Get<Graphic>() is { Enabled: true } graphic ? graphic.Alpha * graphic.Color.A : 0;
            for (var at = Node; at is not null; at = at.Parent)
            {
                opacity *= at.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
            }

            return opacity;
        }
    }

    public Component? Popup => Node.Components.FirstOrDefault(component => NamesOf(component.GetType()).Any(IsPopupName));

    /// <summary>Whether a press on the centre would go to this node, or to the control that it is a part of.</summary>
    public bool IsReachable
    {
        get
        {
            var hit = HitTest.At(Area.Center);
            if (Node.GetInParent<Widget>() is { } control)
            {
                return hit?.IsWithin(control.Node) == true;
            }

            // What lies behind the node, such as the page under "Tap to continue", does not take the tap away from it.
            return hit is null || hit.IsWithin(Node) || Node.IsWithin(hit)
                || (hit.Parent == Node.Parent && hit.SiblingIndex < Node.SiblingIndex);
        }
    }

    public bool IsPressable => (Node.GetInParent<Widget>()?.IsUsable ?? Popup is not null) && IsReachable;

    public bool HasType(string name) => Node.Components.Any(component => NamesOf(component.GetType()).Contains(name));

    private static IEnumerable<string> NamesOf(Type? type) => type is null ? [] : NamesOf(type.BaseType).Prepend(type.Name);

    private static bool IsPopupName(string name) =>
        PopupWords.Any(name.Contains) && !HelperEndings.Any(ending => name.EndsWith(ending, StringComparison.Ordinal));
}
