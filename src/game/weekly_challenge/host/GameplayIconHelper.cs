using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly;

/// <summary>Keeps the stand-in counter in step with the level's weekly icon, and reads what the icon has counted.</summary>
public sealed class GameplayIconHelper : Component
{
    // The level screen shows the icon as it is enabled itself, before anything under it has started.
    public GameplayIconHelper(WeeklyChallengeGameplayIcon icon)
    {
        icon.OnAnimationIconHitGameplayIconEvent += TurnOffFakeQuantity;
        icon.OnShowSuccessEvent += TurnOnFakeQuantity;
        icon.OnHideSuccessEvent += TurnOffFakeImageAndQuantity;
    }

    /// <summary>The stand-in counter is showing.</summary>
    public bool isOn { get; private set; } = true;

    private FakeQuantity? Fake => Node.GetInChildren<FakeQuantity>(includeInactive: true);

    public void TurnOffFakeQuantity()
    {
        isOn = false;
        Fake?.TurnFakeQuantity(false);
    }

    public void TurnOnFakeQuantity()
    {
        isOn = true;
        Fake?.TurnFakeImageAndQuantity(true);
    }

    public void TurnOffFakeImageAndQuantity()
    {
        isOn = false;
        Fake?.TurnFakeImageAndQuantity(false);
    }

    public int GetQuantity() => Fake?.GetRealQuantity() ?? 0;
}
