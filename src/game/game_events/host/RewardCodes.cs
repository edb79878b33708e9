using ORVGameEvent.DynamicReward;
using Pebblix.UiKit;

namespace Pebblix.GameEvents;

/// <summary>The codes by which events name what the game grants. Those that end in "Time" count minutes.</summary>
public static class RewardCodes
{
    public const string Coins = "C";
    public const string Hammer = "H";
    public const string Broom = "B";
    public const string Shuffle = "S";
    public const string Fan = "F";
    public const string SkipTicket = "T";
    public const string UnlimitedLives = "LTime";

    /// <summary>The weekly challenge's own item, which it credits and pictures itself.</summary>
    public const string DoubleCollect = "OTime";

    public static GameEventRewardTypeList Table { get; } = new(
    [
        new(Coins, Art.CoinPile(1)),
        new(Hammer, Art.Hammer),
        new(Broom, Art.Broom),
        new(Shuffle, Art.Shuffle),
        new(Fan, Art.Fan),
        new(SkipTicket, Art.Ticket),
        new(UnlimitedLives, Art.Heart),
    ]);
}
