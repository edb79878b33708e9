/*
 * Reports won levels to install attribution. OnUserCompletedLevel has UserJourney record the win,
 * and its callback then sends the level reached, if the win counted, and checks the milestones
 * against the returned record. Both routes take their event token from AdjustManager's config and
 * end in SendLevelEvent; without a token nothing is sent.
 */
using Pebblix.Platform;
using Pebblix.Services;

namespace Molvar.Analytics;

public sealed partial class TrackingManager
{
    public const int MAX_LEVEL_TRACKING = 1500;

    private const int SecondsBetweenCountedLevels = 15;

    private static readonly int[] MilestoneLevels =
        [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1200, 1400, 1500];

    public static void TrackAchieveLevel(int level)
    {
        if (AttributionTokens() is not { } tokens)
        {
            return;
        }

        // The level passed in is the one reached, not the one won: winning 1499 still reports
        // 1500, while winning 1500 asks for 1501 and stops here.
        if (level > MAX_LEVEL_TRACKING || string.IsNullOrEmpty(tokens.AdjustCompleteLevelToken))
        {
            Log.Info("AdjustManager Track LEVEL_ACHIEVED error: IAPEventToken is empty");
            return;
        }

        SendLevelEvent("ACHIEVE_COMPLETE_LEVEL", level, tokens.AdjustCompleteLevelToken);
    }

    public static void TrackCompleteLevel(int level)
    {
        // Missing settings and a level without a token both end here silently, as GetTokenByLevel
        // answers with empty text for an unknown level.
        if (AttributionTokens()?.GetTokenByLevel(level) is { Length: > 0 } token)
        {
            SendLevelEvent("COMPLETE_LEVEL", level, token);
        }
    }

    /// <summary>Reports a won level to attribution, unless it followed the one before too soon to be real play.</summary>
    public void OnUserCompletedLevel(int currentLevel) =>
        UserJourney.OnLevelEnd(currentLevel, SecondsBetweenCountedLevels, (record, counted) =>
        {
            if (counted)
            {
                TrackAchieveLevel(currentLevel + 1);
            }
            else
            {
                Log.Warning($"Level {currentLevel} rejected due to spam or error");
            }

            // Passing the record along spares a read of the document per milestone. A milestone
            // must equal the stored count, so a count of 20 allows 20 and refuses 10 and 30.
            foreach (var milestone in MilestoneLevels)
            {
                UserJourney.AllowCompletedLevel(milestone, allowed => TrackMilestone(milestone, allowed), record);
            }
        });

    private static void TrackMilestone(int level, bool allowed)
    {
        if (allowed)
        {
            TrackCompleteLevel(level);
        }
    }

    /// <summary>
    /// Gives null when the manager, its config or the Android block is missing, and logs which of
    /// them it was; callers must then send nothing.
    /// </summary>
    private static AdjustManagerConfig.PlatformConfig? AttributionTokens()
    {
        var manager = AdjustManager.Instance;
        if (manager?.Config?.Android is { } tokens)
        {
            return tokens;
        }

        var missing = manager is null ? "manager" : manager.Config is null ? "CONFIG" : "plaform";
        Log.Info("AdjustManager Track LEVEL_ACHIEVED event: NULL " + missing);
        return null;
    }

    private static void SendLevelEvent(string kind, int level, string token)
    {
        Log.Error($"AdjustManager Track {kind}_{level}");
        InstallAttribution.Current.TrackEvent(token, new() { ["adjust_level"] = $"{level}" });
        Log.Info($"AdjustManager Track LEVEL_ACHIEVED event: level_achieve: {level}");
    }
}
