using Pebblix.Economy;

namespace Pebblix.Screens;

/// <summary>The gifts and chests as the home screen sees them: their schedules and their widgets beside the map.</summary>
/// <param name="Countdown">On the key hunt's panel, which the home screen shows and hides.</param>
/// <param name="Key">Shown for a moment at <paramref name="KeyPlace"/> while a hunt runs.</param>
public sealed record HomeRewards(
    GiftManager Gifts,
    GiftProgressManager GiftProgress,
    LoadingBarHandler GiftBar,
    StarChestManager StarChest,
    LoadingBarHandler StarBar,
    LuckyChestManager LuckyChest,
    LoadingBarHandler ChestBar,
    RushHourUI Countdown,
    Node Key,
    Node KeyPlace);
