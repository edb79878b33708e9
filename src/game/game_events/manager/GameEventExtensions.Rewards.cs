using ORVGameEvent.DynamicReward;

namespace ORVGameEvent;

// Rewards: the events' own items and their icons, the claim panel and the fly-ins.
public static partial class GameEventExtensions
{
    private static readonly StageLocal<Dictionary<string, (GameEvent Owner, Sprite Icon)>> InternalItems = new();

    private static IReadOnlyList<GameEvent> Events => GameEventManager.InstanceOrNull?.GameEvents ?? [];

    /// <summary>Credits the events' own items to them, then hands the whole list to the game.</summary>
    public static void OnGetRewards(this GameEvent? gameEvent, IReadOnlyList<(string Code, int Amount)> rewards)
    {
        foreach (var (code, amount) in rewards.Where(reward => GetInternalItemSprite(reward.Code) is not null))
        {
            foreach (var each in Events)
            {
                each.IncreaseInternalItem(code, amount);
            }
        }

        Host?.OnGetRewards(rewards, gameEvent);
    }

    public static void OnGetRewards(IReadOnlyList<(string Code, int Amount)> rewards) => OnGetRewards(null, rewards);

    /// <summary>The icon of an item that belongs to some event; null for any other reward.</summary>
    public static Sprite? GetInternalItemSprite(string itemID)
    {
        if (InternalItems.Value.TryGetValue(itemID, out var cached))
        {
            return cached.Icon;
        }

        foreach (var gameEvent in Events)
        {
            if (gameEvent.GetInternalItemSprite(itemID) is { } icon)
            {
                InternalItems.Value[itemID] = (gameEvent, icon);
                return icon;
            }
        }

        return null;
    }

    public static void ClearInternalItemCache(this GameEvent gameEvent)
    {
        foreach (var (itemID, _) in InternalItems.Value.Where(item => item.Value.Owner == gameEvent).ToList())
        {
            InternalItems.Value.Remove(itemID);
        }
    }

    public static Sprite? GetItemSprite(this GameEvent gameEvent, string itemID) =>
        gameEvent.GetInternalItemSprite(itemID) ?? gameEvent.GetGameEventRewardTypeList().GetSpriteByName(itemID);

    /// <summary>The claim panel's table; an empty one in a scene without the panel.</summary>
    public static GameEventRewardTypeList GetGameEventRewardTypeList(this GameEvent gameEvent) =>
        GameEventClaimAllReward.Instance?.RewardTypeList ?? new GameEventRewardTypeList([]);

    public static void ShowClaimAllReward(this GameEvent gameEvent, IEnumerable<RewardData> rewards, Action? onCompletedAction = null) =>
        GameEventClaimAllReward.Instance?.Show(gameEvent, rewards, onCompletedAction);

    public static void PlayAnimationClaim(
        this GameEvent? gameEvent,
        IReadOnlyList<RewardData> rewards,
        Vector2 position,
        bool hasOverlay = false,
        int bonus = 1,
        bool useLocalPosition = false) =>
        GameEventFloatingReward.Instance?.PlayAnimation(gameEvent, rewards, position, hasOverlay, bonus, useLocalPosition);
}
