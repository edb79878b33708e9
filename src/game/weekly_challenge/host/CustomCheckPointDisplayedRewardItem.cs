using ORVGameEvent.WeeklyChallenge;

namespace Pebblix.Weekly;

/// <summary>A row's reward, with times in days, hours and minutes.</summary>
public sealed class CustomCheckPointDisplayedRewardItem(RewardItemParts parts) : AssignableRewardItem(parts)
{
    protected override string TimeText(int minutes) => GetFormatTime(minutes);
}
