using System.Text.RegularExpressions;

namespace Pebblix.Driver;

/// <summary>Clears the screen of popups and ads by their own buttons.</summary>
internal sealed class DismissCommand(GameRun game)
{
    private const int MostRounds = 120;
    private const double SecondsInARound = 0.5;

    // One popup often opens a moment after another has closed.
    private const double QuietSeconds = 1.5;

    // A popup that has shown no way out for this many rounds may be one that takes a tap anywhere.
    private const int RoundsBeforeBlindTap = 6;

    /// <summary>Words in the name or the text of a button that leads out, the least committing first.</summary>
    private static readonly string[] WaysOut = ["Close", "Cancel", "Later", "OK", "Continue", "Claim", "Collect", "Accept", "Next", "Open"];

    /// <summary>Answers the type names of the popups that went, in that order.</summary>
    [Command("dismiss")]
    public List<string> Dismiss()
    {
        var closed = new List<string>();
        var waited = 0;
        for (var round = 0; game.StepUntil(() => OpenPopups().Count > 0, QuietSeconds, allowRealTime: false); round++)
        {
            var open = OpenPopups();
            if (round == MostRounds)
            {
                throw new CommandException($"found no way out of {string.Join(", ", open.Select(popup => popup.GetType().Name))}");
            }

            var button = WayOut(open);
            if (button is not null || ++waited == RoundsBeforeBlindTap)
            {
                game.Hand.Tap(button?.Area.Center ?? Hand.FromTopLeft(1, View.Height / 2));
                waited = 0;
            }

            game.Wait(SecondsInARound);
            closed.AddRange(open.Except(OpenPopups()).Select(popup => popup.GetType().Name));
        }

        return closed;
    }

    private static List<Component> OpenPopups() => [.. Sight.All().Select(one => one.Popup).OfType<Component>()];

    private static Sighting? WayOut(List<Component> popups)
    {
        var seen = Sight.All();
        var pressable = seen.FindAll(one => one.Widget is Button && one.IsPressable);
        return WayOut(pressable.FindAll(one => popups.Exists(popup => one.Node.IsWithin(popup.Node))), seen, WaysOut)

            // A page that a popup opened, such as the privacy policy, covers that popup and has a close button of its own.
            ?? WayOut(pressable, seen, ["Close"]);
    }

    private static Sighting? WayOut(List<Sighting> buttons, List<Sighting> seen, string[] words) =>
        words
            .Select(word => buttons.Find(button => Says(button.Node.Name, word) || Says(Sight.TextWithin(button.Node, seen), word)))
            .FirstOrDefault(button => button is not null);

    // By whole words, camel case included, so that "OK" is not found in "Look".
    private static bool Says(string? text, string word) =>
        Regex.Matches(text ?? "", "[A-Z]?[a-z]+|[A-Z]+(?![a-z])")
            .Any(match => match.Value.Equals(word, StringComparison.OrdinalIgnoreCase));
}
