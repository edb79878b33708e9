/*
 * Holds the rules that ConfigHandler applies to each record before it chooses one. ValidateConfig
 * looks at a record alone, and CheckIfConfigHasMajorChanges compares it with the copy saved
 * earlier; both only read.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Judges published records: whether one can run, and whether a change to it voids the player's progress.</summary>
public static class ConfigValidator
{
    /// <summary>
    /// The pattern comes first because it rules out null lists before they are used. An empty theme
    /// list passes, and GetThemeIndex then gives the first theme. With three local themes, [1, 3]
    /// passes, while [0] or a list of four fails.
    /// </summary>
    public static bool ValidateConfig(
        WeeklyChallengeEventConfig? config, GameEventRewardTypeList rewardTypeList, ConfigData configData, int localThemeDataCount) =>
        config is { Checkpoints: { Count: > 0 } checkpoints, Objects: { } themes }
        && config.IsValid()
        && themes.Count <= localThemeDataCount
        && themes.TrueForAll(theme => theme >= 1)
        && checkpoints.TrueForAll(one => one is { mission: >= 1, reward: >= 1 } && IsKnownReward(one.type, rewardTypeList, configData));

    public static bool IsKnownReward(string type, GameEventRewardTypeList rewardTypeList, ConfigData configData) =>
        rewardTypeList.GetSpriteByName(type) is not null || type == configData.DoubleCollectInfo.AbbreviatedName;

    /// <summary>The end date and the checkpoints may change freely while a season runs.</summary>
    public static bool CheckIfConfigHasMajorChanges(WeeklyChallengeEventConfig? saved, WeeklyChallengeEventConfig? fetched) =>
        saved is not { Objects: { } savedThemes }
        || fetched is not { Objects: { } fetchedThemes }
        || saved.enable != fetched.enable
        || saved.IsValid() != fetched.IsValid()
        || saved.StartDate != fetched.StartDate
        || saved.IsLoop != fetched.IsLoop
        || (saved.IsLoop && RhythmOf(saved) != RhythmOf(fetched))
        || !savedThemes.SequenceEqual(fetchedThemes);

    private static (int?, int?, string?) RhythmOf(DefaultEventConfig config) => (config.loop?.delay, config.loop?.value, config.loop?.type);
}
