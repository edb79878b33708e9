/*
 * Runs the card's timer while the card is enabled; WeeklyChallengeOfferButtonGeneral attaches the
 * click through Button.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The offer's card in the shop.</summary>
public sealed class ShopButton(ChallengeTimer timer, Button button) : Component
{
    public Button Button => button;

    protected override void OnEnable() => timer.StartUpdate();

    protected override void OnDisable() => timer.StopUpdate();
}
