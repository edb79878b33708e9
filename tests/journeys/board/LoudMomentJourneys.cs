/*
 * Sets off one loud moment on a large board while the game's sound output is being measured, then
 * checks the peak. The moment's text both names the case and selects the board, the goal and the
 * strokes, so a changed text has to be changed in the method too.
 */
namespace Pebblix.Journeys;

/// <summary>The busiest moments of a level, as a sound device hears them.</summary>
public sealed class LoudMomentJourneys : BoardJourney
{
    private const string TopRow = "0,8 1,8 2,8 3,8 4,8 5,8 6,8 7,8 8,8";

    /// <summary>A ring of sixteen red dots around the middle.</summary>
    private const string Ring = "2,6 3,6 4,6 5,6 6,6 6,5 6,4 6,3 6,2 5,2 4,2 3,2 2,2 2,3 2,4 2,5 2,6";

    private static readonly string[] Scatter =
    [
        "G B O P G B O P G",
        "B O P G B O P G B",
        "O P G B O P G B O",
        "P G B O P G B O P",
        "G B O P G B O P G",
        "B O P G B O P G B",
    ];

    /// <summary>The largest board, its top three rows red.</summary>
    private static readonly string[] RedTop = [.. Enumerable.Repeat("R R R R R R R R R", 3), .. Scatter];

    private static readonly string[] RedRing =
    [
        "G B O P G B O P G",
        "B O P G B O P G B",
        "O P R R R R R B O",
        "P G R B O P R O P",
        "G B R O P G R O G",
        "B O R P G B R G B",
        "O P R R R R R B O",
        "P G B O P G B O P",
        "G B O P G B O P G",
    ];

    public static TheoryData<string> Moments => ["a fan over 27 red dots", "a loop and its bomb", "a rocket", "the win"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_busiest_moments_are_loud_but_never_reach_full_scale(string moment)
    {
        // A goal of 9 is met by the top row alone, which makes that stroke the winning one. The
        // first listen starts the measuring and the second, below, returns its result.
        Deal(moment == "a loop and its bomb" ? RedRing : RedTop, anyColor: moment == "the win" ? 9 : Plenty).Wait(1).Do("listen");

        // The top row and 8,7 make ten dots in a line that does not close, enough for a rocket.
        _ = moment switch
        {
            "a fan over 27 red dots" => Player.Tap("FanButton").Link("0,8").Settle().Wait(1),
            "a loop and its bomb" => Player.Link(Ring).Settle().Wait(1),
            "a rocket" => Player.Link(TopRow + " 8,7").Settle().Wait(1),
            _ => Player.Link(TopRow).Settle().Wait(8),
        };

        var heard = Player.Ask<Heard>("listen");
        Assert.Equal((moment, 0), (moment, heard.FullScale));
        // A missing peak becomes minus infinity, so silence fails the lower bound just as a sound
        // that is too quiet does.
        Assert.InRange(heard.PeakDbfs ?? double.NegativeInfinity, -6, -0.99);
    }

    private sealed record Heard(double Seconds, double? PeakDbfs, int FullScale);
}
