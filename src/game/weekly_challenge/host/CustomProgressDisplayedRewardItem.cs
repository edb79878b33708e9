using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly;

/// <summary>The bar's reward, with times in days, hours and minutes.</summary>
public sealed class CustomProgressDisplayedRewardItem(RewardItemParts parts) : ProgressDisplayedRewardItem(parts)
{
    protected override string TimeText(int minutes) => GetFormatTime(minutes);
}
