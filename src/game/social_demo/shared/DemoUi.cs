using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The pieces that the demonstrations' layouts share.</summary>
internal static class DemoUi
{
    public const float FullWidth = 1000;
    public const float CardWidth = 800;
    public const float ControlHeight = 100;
    public const float RowHeight = 124;
    public const float Gap = 16;

    private const int LogLines = 5;

    /// <summary>The width of each of a number of things that share a line.</summary>
    public static float Share(int count) => (FullWidth - Gap * (count - 1)) / count;

    /// <summary>A button that is named after its caption, without the blanks.</summary>
    public static Node Command(Tone tone, string caption, Action action, float width) => Command(tone, caption, action, width, out _);

    public static Node Command(Tone tone, string caption, Action action, float width, out Button button)
    {
        var node = Buttons.Of(tone, caption, out button, width, ControlHeight).Named(caption.Replace(" ", ""));
        button.Clicked += action;
        return node;
    }

    /// <summary>A line of buttons of one width.</summary>
    public static Node Commands(params (Tone Tone, string Caption, Action Action)[] commands) =>
        Row(Gap, commands.Select(command => Command(command.Tone, command.Caption, command.Action, Share(commands.Length))));

    public static Node Card(params IEnumerable<Node> content) => Column(28, content).On(Surfaces.Card, new Insets(60, 56));

    /// <summary>A tab that is lit while it is locked, which is how the demonstrations mark the current one.</summary>
    public static Node Tab(string name, float width, float height, out Button button, params IEnumerable<Node> content)
    {
        var tab = Buttons.Bare(Panel(Look(Tone.Cream), width, height, out var face).With(content), out button).Named(name);
        button.InteractableChanged += free => face.Style = Look(free ? Tone.Cream : Tone.Gold);
        return tab;

        static BoxStyle Look(Tone tone) => Surfaces.Raised(tone, radius: 36, lip: 10);
    }

    /// <summary>A list that fills its parent below a margin, and says why it is empty.</summary>
    public static Node List(float top, Sprite picture, string reason, out Node rows)
    {
        var list = Page("List",
            EmptyState(picture, reason, TextStyles.OnBackdrop, out _).Out(out var empty),
            ScrollList(12, out var content, out _).Stretched());
        rows = content;
        return list.Stretched(new Insets(0, top, 0, 0)).Add(new HintWhile(empty, () => content.Children.Count == 0));
    }

    /// <summary>A row with a "Name" at its left and buttons at its right, each named after its caption.</summary>
    public static Node NamedRow(string name, params (Tone Tone, string Caption)[] buttons)
    {
        const float ButtonWidth = 200;
        var row = Panel(Surfaces.Row, FullWidth, RowHeight).With(
            PlayerText(out var label, FullWidth - 60 - buttons.Length * (ButtonWidth + Gap)).Named("Name").Docked(Anchor.Left, 32, 4));
        label.Text = name;
        return row.With(buttons.Select((button, i) => Buttons.Of(button.Tone, button.Caption, out _, ButtonWidth, 88).Named(button.Caption)
            .Docked(Anchor.Right, -Gap - (buttons.Length - 1 - i) * (ButtonWidth + Gap), 4)));
    }

    public static Node LogPanel() =>
        Column(0, Enumerable.Range(0, LogLines).Select(_ => LogLine())).Named("Log").On(Surfaces.Smoke, new Insets(28, 14))
            .Out(out var panel).Add(new DemoLog(panel.GetAllInChildren<Label>(includeInactive: true)));

    public static T Part<T>(this Node row, string name)
        where T : class => (row.Find(name) ?? throw new InvalidOperationException($"{row.Name} has no {name}.")).Require<T>();

    private static Node LogLine()
    {
        var style = TextStyles.Player.Sized(TextStyles.SmallestSize) with { Color = Color.White };
        var line = Text("", style, out var label, FullWidth - 56, TextAlign.Left).Named("LogLine");
        label.Plain = true;
        return line;
    }
}
