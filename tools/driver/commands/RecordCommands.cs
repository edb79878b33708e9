/*
 * Collects the names of started sounds and logged analytics events through two handlers that the
 * constructor subscribes. The commands hand these lists out and empty them, so an answer holds
 * what came since that same command last ran. The outside command does the same to the lists that
 * the device host keeps.
 */
using Pebblix.Platform;

namespace Pebblix.Driver;

/// <summary>What the game did since it was last asked.</summary>
internal sealed class RecordCommands
{
    private readonly List<string> _sounds = [];
    private readonly List<AnalyticsEvent> _events = [];

    public RecordCommands(GameRun game)
    {
        game.Stage.Mixer.Started += voice => _sounds.Add(voice.Clip.Name);
        BackendClient.Current.Analytics.Logged += _events.Add;
    }

    [Command("errors")]
    public static List<string> TakeErrors() => [.. Faults.Take().Select(fault => fault.ToString())];

    /// <summary>The links opened, alerts shown and haptic taps played.</summary>
    [Command("outside")]
    public static object Outside()
    {
        // The cast fails with an exception under any other kind of host.
        var host = (HeadlessDeviceHost)Device.Host;
        return new { Urls = Take(host.OpenedUrls), Alerts = Take(host.Alerts), Haptics = Take(host.Haptics).Select(kind => $"{kind}") };
    }

    [Command("events")]
    public List<AnalyticsEvent> Events() => Take(_events);

    [Command("sounds")]
    public List<string> Sounds() => Take(_sounds);

    private static List<T> Take<T>(List<T> record)
    {
        // Copies first, because the handlers go on adding to the very list that is cleared next.
        List<T> taken = [.. record];
        record.Clear();
        return taken;
    }
}
