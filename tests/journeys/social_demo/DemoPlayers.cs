namespace Pebblix.Journeys;

/// <summary>Steps that the journeys through the demonstration scenes share.</summary>
internal static class DemoPlayers
{
    private const double LongerThanTheGuard = 1.1;

    /// <summary>Taps each in turn, and waits until a server function may be called again.</summary>
    public static Player Press(this Player player, params string[] buttons) =>
        buttons.Aggregate(player, (_, button) => player.Until(button).Tap(button).Wait(LongerThanTheGuard));

    public static Player Fill(this Player player, string field, string text) => player.Tap(field).Type(text);

    public static string[] Log(this Player player) => player.Get<string[]>("DemoLog.Lines");
}
