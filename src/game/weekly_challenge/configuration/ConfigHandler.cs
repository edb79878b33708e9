/*
 * Turns the published list of records into the one record to run, and tells whether the player's
 * progress must be reset for it. The constructor validates the list, compares each valid record
 * with the copy saved under the same index, and overwrites that copy; if no record is valid it
 * runs on the cached list instead. GetConfigToUse then relies on those results and on the internet
 * clock. Copies and cache live in the game event's store as JSON.
 */
using ORVGameEvent.DynamicReward;
using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Keeps copies of the published records, and chooses the one to run now.</summary>
public sealed class ConfigHandler
{
    private readonly GameEvent _gameEvent;
    private readonly ConfigData _configData;
    private readonly IReadOnlyList<WeeklyChallengeEventConfig> _configs;
    /// <summary>
    /// Both arrays run parallel to _configs and share its indexes, so the three must be replaced
    /// together.
    /// </summary>
    private readonly bool[] _isValid;
    private readonly bool[] _isResetRequired;

    public ConfigHandler(
        IReadOnlyList<WeeklyChallengeEventConfig> configs,
        ConfigData configData,
        GameEventRewardTypeList rewardTypeList,
        int localThemeDataCount,
        GameEvent gameEvent)
    {
        (_gameEvent, _configData, _configs) = (gameEvent, configData, configs);
        _isValid = Validate(configs);
        _isResetRequired = new bool[configs.Count];
        foreach (var (i, config) in configs.Index())
        {
            config.IndexInList = i;
            if (_isValid[i])
            {
                // The old copy must be read before SaveConfig replaces it, or the record would be
                // compared with itself. A record with no saved copy counts as changed.
                _isResetRequired[i] = ConfigValidator.CheckIfConfigHasMajorChanges(LoadConfig(i), config);
                SaveConfig(config, i);
            }
        }

        if (_isValid.Contains(true))
        {
            // The whole list is cached, invalid records too, so that each keeps its index when the
            // cache is read back.
            CacheConfigs(configs);
            return;
        }

        _configs = LoadCache() ?? [];
        _isValid = Validate(_configs);
        // Cached records have no newer version to differ from, so none asks for a reset.
        _isResetRequired = new bool[_configs.Count];

        bool[] Validate(IEnumerable<WeeklyChallengeEventConfig> list) =>
            [.. list.Select(config => ConfigValidator.ValidateConfig(config, rewardTypeList, configData, localThemeDataCount))];
    }

    /// <summary>Progress survives only with its own record, unchanged, in the same season and outside the pause.</summary>
    public (WeeklyChallengeEventConfig? Config, bool ResetRequired) GetConfigToUse(
        bool userProgressLoadSuccess, int previousSavedConfigIndex, int userProgressSavedSeason)
    {
        var saved = userProgressLoadSuccess ? SavedCandidate(previousSavedConfigIndex, userProgressSavedSeason) : null;
        if (saved is not null && !saved.IsDuringDelay())
        {
            return (saved, false);
        }

        var now = TimeServerManager.CurrentDateTime;
        // Filtered before it is reversed, because IsUsable needs the index in _configs. Of several
        // running records the last listed wins: if 0 and 2 both run, 2 is chosen.
        var lastFirst = _configs.Where((_, i) => IsUsable(i)).Reverse().ToList();
        var choice = lastFirst.Find(config => config.IsDuringChallenge())
            ?? saved
            ?? lastFirst.Find(config => config.IsDuringDelay())
            ?? lastFirst.Where(config => config.StartDate >= now).MinBy(config => config.StartDate);
        // The choice is null when nothing runs, pauses or is still to come. Even the saved record
        // resets here, since it gets this far only during its pause.
        return (choice, true);
    }

    public WeeklyChallengeEventConfig? LoadConfig(int index) => Read<WeeklyChallengeEventConfig>(SaveKey(index));

    public void SaveConfig(WeeklyChallengeEventConfig config, int index) => Write(SaveKey(index), config);

    public void CacheConfigs(IReadOnlyList<WeeklyChallengeEventConfig> configs) => Write(_configData.GetConfigCacheKey(), configs);

    public List<WeeklyChallengeEventConfig>? LoadCache() => Read<List<WeeklyChallengeEventConfig>>(_configData.GetConfigCacheKey());

    private bool IsUsable(int index) => _isValid[index] && _configs[index].enable;

    // A one-off record's season number never changes, so without the test of its end it would hide every later record.
    private WeeklyChallengeEventConfig? SavedCandidate(int index, int season) =>
        index >= 0 && index < _configs.Count && IsUsable(index) && !_isResetRequired[index]
        && _configs[index].GetCurrentSeason() == season && !_configs[index].IsEndEvent(TimeServerManager.CurrentDateTime)
            ? _configs[index]
            : null;

    private string SaveKey(int index) => $"{_configData.GetConfigSaveKey()}_{index}";

    private void Write<T>(string key, T value) => _gameEvent.Store.SetString(key, GameEventJson.Write(value));

    private T? Read<T>(string key)
        where T : class => GameEventJson.Parse<T>(_gameEvent.Store.GetString(key));
}
