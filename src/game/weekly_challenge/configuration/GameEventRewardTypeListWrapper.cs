using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The reward table as the weekly views see it.</summary>
public sealed class GameEventRewardTypeListWrapper(GameEventRewardTypeList rewardTypeList)
{
    public Sprite? GetSpriteByName(string rewardName) => rewardTypeList.GetSpriteByName(rewardName);

    public Sprite? GetSpriteBySpriteName(string spriteName) => rewardTypeList.GetSpriteBySpriteName(spriteName);
}
