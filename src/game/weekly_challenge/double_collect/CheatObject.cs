namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A developer's way to the double-collect booster.</summary>
public sealed class CheatObject : Component
{
    private const int Minutes = 30;

    public static void CheatIncreaseDoubleCollect() =>
        TimeBoosterData.ExtendExpireTime(ActionDelegate.ConfigData()?.DoubleCollectInfo.AbbreviatedName ?? "", Minutes);
}
