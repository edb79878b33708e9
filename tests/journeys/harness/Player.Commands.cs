using System.Text.Json;

namespace Pebblix.Journeys;

// The driver's commands as methods: those that only act return the player, so that a journey reads as a chain of them.
public sealed partial class Player
{
    public Player Start() => Do("start");

    public Player Wait(double seconds) => Do(Line("wait", seconds));

    public Player Until(string what, double seconds = 30) => Do(Line("until", what, seconds));

    public Player Tap(string what) => Do(Line("tap", what));

    /// <summary>Taps unless something else would take the press, such as a shield during an animation.</summary>
    public bool TryTap(string what) => Send(Line("tap", what)).GetProperty("ok").GetBoolean();

    public Player Type(string text) => Do(Line("type", text));

    public Player Dismiss() => Do("dismiss");

    public Player Clock(double seconds) => Do(Line("clock", seconds));

    public Player Set(string path, object? value) => Do(Line($"set {path}", value));

    public Player Call(string path, params object?[] arguments) => Do(Line($"call {path}", arguments));

    public T Get<T>(string path) => Ask<T>($"get {path}");

    public UiItem[] Ui() => Ask<UiItem[]>("ui");

    /// <summary>The visible nodes that WHAT names, in tree order, whatever they show.</summary>
    public UiItem[] Area(string what) => Ask<UiItem[]>(Line("area", what));

    /// <summary>Whether something is visible right now.</summary>
    public bool Sees(string what) => Send(Line("until", what, 0)).GetProperty("ok").GetBoolean();

    public string? TextOf(string name) => Assert.Single(Ui(), item => item.Name == name).Text;

    public BoardState Board() => Ask<BoardState>("board");

    /// <summary>Drags through cells written as "0,5 1,5 2,5".</summary>
    public Player Link(string cells) => Do("link " + cells);

    public Player Settle() => Do("settle");

    /// <summary>"won" or "lost".</summary>
    public string Autoplay() => Ask<string>("autoplay");

    public string[] Sounds() => Ask<string[]>("sounds");

    public LoggedEvent[] Events() => Ask<LoggedEvent[]>("events");

    public Player WatchVideo(string button) => Tap(button).Until("FullScreenAd").Wait(5.2).Tap("CloseAd");

    public Player LeaveVideoEarly(string button) => Tap(button).Until("FullScreenAd").Wait(1).Tap("CloseAd").Wait(3);

    /// <summary>Presses where these buttons stand now, in quick succession, whatever the earlier presses do to them.</summary>
    public Player Mash(params string[] buttons)
    {
        var ui = Ui();
        foreach (var button in buttons.Select(name => ui.Single(item => item.Name == name && item.Pressable)))
        {
            Do(FormattableString.Invariant($"tap {button.X + button.Width / 2} {button.Y + button.Height / 2}"));
        }

        return this;
    }

    /// <summary>What the drawing that first shows it paints itself. Each frame is drawn, as a window draws it, so that what is
    /// about to open can be painted ahead in the drawings' spare time.</summary>
    public long PaintedInTheDrawingThatShows(string what)
    {
        for (var frame = 0; frame < 600; frame++)
        {
            var before = PaintedInDrawings;
            if (Do("frames 1").Sees(what))
            {
                return PaintedInDrawings - before;
            }
        }

        Assert.Fail($"{what} did not show within 600 frames");
        return -1;
    }

    // What the drawings painted themselves, leaving out what was painted beside them.
    private long PaintedInDrawings => Get<long>("Renderer.Rasters.Painted") - Get<long>("Renderer.Rasters.PaintedAside");

    private static string Line(string command, params object?[] arguments) =>
        string.Join(' ', [command, .. arguments.Select(argument => JsonSerializer.Serialize(argument))]);
}
