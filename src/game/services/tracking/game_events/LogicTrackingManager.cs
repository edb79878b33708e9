/*
 * Gives each game event its name and parameters and passes it through Send to TrackingManager.
 * Level events share one stored start time: a start or restart sets it, and the next win or loss
 * measures the level's duration from it. The trackers that take an amount or a level first test it
 * against a limit or list and may send nothing. TrackCompleteLevel is apart from the rest, as it
 * leads to install attribution instead of sending a named event.
 */
using Molvar.Analytics;

namespace Pebblix.Services;

/// <summary>The game's named analytics events. Dashboards rely on their spellings and on the types of their parameters.</summary>
/// <remarks>A mode is <see cref="Config.BONUS_LEVEL_MODE"/> for a bonus level; the empty mode is left out of the event.</remarks>
public static class LogicTrackingManager
{
    private const int FewCoins = 50;
    private const int FullPiggyBank = 1000;

    /// <summary>
    /// Matched exactly: level 10 sends "CompleteLV_10", level 11 sends nothing.
    /// </summary>
    private static readonly int[] ReportedLevels = [5, 10, 15, 20, 30, 50, 70, 100, 150, 200, 300];
    private static readonly StageLocal<LevelStart> LastStart = new();

    /// <summary>
    /// Read when the event is built, so a reward or cost booked before the tracking call is already
    /// in "param_coin", and one booked after it is not.
    /// </summary>
    private static int Coins => SaveGameManager.Ins._userData.GetCoin();

    public static void trackLevelStart(int level, string mode = "") => TrackLevelStart(level, Config.param_placement_play_home, mode);

    /// <summary>
    /// Sends the same "level_start" as a first start, told apart by its placement, and restarts the
    /// clock, so a replay's time excludes the attempt before it.
    /// </summary>
    public static void trackLevelRestart(int level, string mode = "") => TrackLevelStart(level, Config.param_placement_replay, mode);

    public static void trackLevelWin(int level, int totalMoves, string mode = "") => TrackLevelEnd(level, success: true, totalMoves, mode);

    public static void trackLevelLose(int level, int totalMoves, string mode = "") =>
        TrackLevelEnd(level, success: false, totalMoves, mode);

    public static void trackOut_of_move(string mode) => Send("Out_of_move", WithMode([], mode));

    public static void trackCoinExtraMove(string mode) => Send("CoinExtraMove", WithMode([], mode));

    public static void trackingCompleteLV(int level)
    {
        if (ReportedLevels.Contains(level))
        {
            Send($"CompleteLV_{level}");
        }
    }

    public static void TrackCompleteLevel(int level) => TrackingManager.instance.OnUserCompletedLevel(level);

    public static void TrackCollectWcObject(int quantity) => Send("weeklychallenge_object", new() { ["count"] = $"{quantity}" });

    public static void trackUseHammer() => Send("Hammer_use");

    public static void trackUseBroom() => Send("Broom_use");

    public static void trackUseFan() => Send("Fan_use");

    public static void trackUseShuffle() => Send("Shuffle_use");

    public static void trackOut_Of_Coin() => Send("Out_of_coin");

    /// <summary>
    /// Sends at 49 coins and not at 50. Nothing remembers an earlier report, so each call with a
    /// low balance sends again.
    /// </summary>
    public static void checkAndTrackOut_Of_Coin(int coin)
    {
        if (coin < FewCoins)
        {
            trackOut_Of_Coin();
        }
    }

    public static void trackOut_of_live() => Send("Out_of_live");

    /// <summary>
    /// The limit itself counts as full: 1000 sends, 999 does not. Repeated calls on a full bank
    /// repeat the event.
    /// </summary>
    public static void checkAndTrackPiggybank_full(int piggybank)
    {
        if (piggybank >= FullPiggyBank)
        {
            Send("Piggybank_full");
        }
    }

    public static void TrackEarnVirtualCurrency(string currencyName, int value, string mode = "") =>
        Send("earn_virtual_currency", WithMode(new() { ["virtual_currency_name"] = currencyName, ["value"] = value }, mode));

    public static void TrackSpendVirtualCurrency(string currencyName, int value, string itemName, string mode = "") => Send(
        "spend_virtual_currency",
        WithMode(new() { ["virtual_currency_name"] = currencyName, ["value"] = value, ["item_name"] = itemName }, mode));

    public static void trackLevelChest_Start() => Send("LevelChest_Start");

    /// <summary>
    /// Success travels as the text "1" or "0" here, while "level_end" sends a real boolean;
    /// aligning them would change a parameter's type.
    /// </summary>
    public static void trackLevleChest_End(bool success) => Send("LevelChest_End", new() { ["success"] = success ? "1" : "0" });

    public static void TrackStarChestOpen() => Send("starchest_open");

    public static void TrackGachaSpin(int spinCount) => Send("Gacha_spin", new() { ["Spin_count"] = $"{spinCount}" });

    public static void TrackBonusLevelSkip() => Send("BonusLevel_skip");

    public static void trackingNo_Ads_Click() => Send("No_ads_Click");

    public static void trackingSettingClick() => Send("Setting_Click");

    /// <summary>
    /// The level goes out as text, whereas TrackLevelEnd sends it as a number.
    /// </summary>
    private static void TrackLevelStart(int level, string placement, string mode)
    {
        LastStart.Value.timeFromTrackingLevelStart = Time.UnscaledElapsed;
        Send("level_start", WithMode(new() { ["level"] = $"{level}", ["param_coin"] = Coins, ["param_placement"] = placement }, mode));
    }

    private static void TrackLevelEnd(int level, bool success, int totalMoves, string mode)
    {
        // Start and end must read the same clock. A start at 100 and an end at 142.5 give a time
        // of 42.5 seconds.
        var seconds = Time.UnscaledElapsed - LastStart.Value.timeFromTrackingLevelStart;
        var parameters = WithMode(
            new() { ["level"] = level, ["success"] = success, ["param_coin"] = Coins, ["time"] = seconds, ["move"] = totalMoves }, mode);
        // Only a loss carries a placement, and it is the out-of-move one for every loss.
        if (!success)
        {
            parameters["param_placement"] = Config.param_placement_outofmove;
        }

        Send("level_end", parameters);
    }

    /// <summary>
    /// Adds to the caller's map and returns that same map, so it must be given a fresh one, as the
    /// callers here do.
    /// </summary>
    private static Dictionary<string, object?> WithMode(Dictionary<string, object?> parameters, string mode)
    {
        if (mode != "")
        {
            parameters["level_mode"] = mode;
        }

        return parameters;
    }

    /// <summary>
    /// An event without parameters still gets a new map of its own, because TrackEvent and the
    /// services may write keys into it; a shared empty map would carry them into later events.
    /// </summary>
    private static void Send(string eventName, Dictionary<string, object?>? parameters = null) =>
        TrackingManager.instance.TrackEvent(eventName, parameters ?? []);

    /// <summary>When the last level of this run began.</summary>
    private sealed class LevelStart
    {
        public float timeFromTrackingLevelStart;
    }
}
