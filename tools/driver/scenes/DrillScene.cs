/*
 * Puts one control on the canvas for each situation to be tested: a stored count, two popups of
 * equal size, a small popup over a full one, and a button outside its mask. Handlers add popups to
 * the same canvas on each click, and each popup's own cross destroys that popup alone.
 */
namespace Pebblix.Driver;

/// <summary>A few plain controls on which the driver's own commands are tested.</summary>
internal static class DrillScene
{
    /// <summary>
    /// The count lives in Prefs under this key, so building the scene again shows the stored number
    /// instead of starting from zero.
    /// </summary>
    private const string CountKey = "drillCount";

    public static IEnumerable<Node> Build()
    {
        var screen = Canvas.Create("Drill", order: 0);
        var count = new Label($"{Prefs.GetInt(CountKey)}");
        // The hidden button and its slot are both 120 high, so a shift of 200 leaves no overlap
        // and the mask covers it wholly. The other controls lie apart, at 400, 200, 0 and -200.
        yield return screen.With(
            new Node("Count").Sized(400, 100).At(0, 400).Add(count),
            Control("Add", "Add one", () =>
            {
                Prefs.SetInt(CountKey, Prefs.GetInt(CountKey) + 1);
                count.Text = $"{Prefs.GetInt(CountKey)}";
            }),
            Control("Ask", "Ask twice", () => screen.With(Notice(), Notice())).At(0, -200),
            Control("Stack", "Stack a card", () => screen.With(Notice(), Card())).At(0, 200),
            new Node("Slot").Sized(400, 120).At(0, -400).Add(new Mask()).With(Control("Hidden", "Scrolled out", () => { }).At(0, -200)));
    }

    private static Node Control(string name, string text, Action clicked)
    {
        // The handler is attached here, so even the button that does nothing has a listener and is
        // not reported as unwired.
        var button = new Button();
        button.Clicked += clicked;
        return new Node(name).Sized(400, 120).Add(new Box(new BoxStyle(Color.Black, Radius: 30))).Add(button)
            .With(new Node("Text").Stretched().Add(new Label(text)));
    }

    private static Node Notice()
    {
        // The node is made before its cross, since the cross needs that node's Destroy as its
        // handler. The popup component goes on the outer node, not on the button.
        var notice = new Node("Notice").Stretched().Add(new Box(new BoxStyle(Color.White)) { RaycastTarget = true }).Add(new DrillPopup());
        return notice.With(Control("CloseButton", "X", notice.Destroy).At(0, 700));
    }

    // A popup that leaves the cross of the one under it free.
    private static Node Card()
    {
        var card = new Node("Card").Sized(600, 400).At(0, -300).Add(new Box(new BoxStyle(Color.White)) { RaycastTarget = true }).Add(new DrillPopup());
        return card.With(Control("CloseButton", "X", card.Destroy));
    }

    /// <summary>Marks a node as a popup.</summary>
    private sealed class DrillPopup : Component;
}
