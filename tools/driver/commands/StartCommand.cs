/*
 * Steps the game until the main scene is active and no splash component is left, tapping the
 * consent button if it shows up first.
 */
using Pebblix.Assembling;
using Pebblix.Frame;

namespace Pebblix.Driver;

/// <summary>Takes the game through its start-up.</summary>
internal sealed class StartCommand(GameRun game)
{
    private const double PatienceSeconds = 60;
    private const string ConsentButton = "AcceptConsent";

    private static bool IsUp => Scenes.ActiveName == GameApp.MainScene && Scenes.Find<SplashScreenInit>() is null;

    [Command("start")]
    public void Start()
    {
        // The result is ignored on purpose: a timeout here leaves no button to tap, and the second
        // wait then decides whether the start failed.
        game.StepUntil(() => IsUp || FindConsentButton() is not null, PatienceSeconds, allowRealTime: false);
        if (FindConsentButton() is { } button)
        {
            game.Hand.Tap(button.Area.Center);
        }

        if (!game.StepUntil(() => IsUp, PatienceSeconds))
        {
            throw new CommandException("the start-up did not end");
        }
    }

    private static Sighting? FindConsentButton() => Sight.All().Find(one => one.Node.Name == ConsentButton && one.IsPressable);
}
