/*
 * Follows one level from start to result: PlayGame fixes how many objects it carries, GetLevelData
 * passes that count to the board, OnMatch tallies what is collected, and CompleteLevel turns the
 * tally into checkpoint progress. LevelFail drops the tally instead. The rolled count is saved in
 * UserProgress with its level number, and GetLevelData reads it from there, so PlayGame has to
 * come first.
 */
using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

// A level: how many objects it carries, and what becomes of those collected.
public sealed partial class WeeklyChallengeGameEvent
{
    public const string ScreenPositionKey = "screenPosition";
    public const string CallbackKey = "callback";
    public const string TutorialKey = "tutorial";

    private int _spawnObjectCount;
    private int _currentLevel;
    private int _currentObjectCount;

    /// <summary>An object was collected at this place in the world.</summary>
    public static event Action<Vector2>? OnMatchEvent;

    public static event Action? NotifyPlayGame;

    public static event Action? NotifyRestoreGame;

    public static event Action<int>? OnCompleteLevelCollectedCount;

    /// <summary>The level in play counts objects.</summary>
    public bool CanShowGameplayIcon { get; private set; }

    /// <summary>The next level will count objects if it rolls any, as its start tells; nothing is rolled here.</summary>
    public bool MayShowGameplayIcon => _isEnable && CountsObjects;

    /// <summary>Every checkpoint was full when the level started.</summary>
    public bool NeedToHideGameplayIconBecauseClearAll { get; private set; }

    public int CurrentObjectCollectedForGameEventElement { get; private set; }

    /// <summary>
    /// Null means that the saved roll belongs to another level. A saved 0 for this level is still
    /// an answer, so PlayGame does not roll again.
    /// </summary>
    private int? SavedObjectCount => UserProgress.Instance.TempData is var saved && saved.Level == PlayerLevel ? saved.ObjectCount : null;

    public override void PlayGame()
    {
        _inHomeScreen = false;
        CurrentObjectCollectedForGameEventElement = 0;
        dateTimeEventManager.StopUpdate();
        if (!_isEnable)
        {
            return;
        }

        // Set before the roll, because RollObjectCount saves this number beside the count.
        _currentLevel = PlayerLevel;
        var counts = CountsObjects;
        if (counts)
        {
            _spawnObjectCount = SavedObjectCount ?? RollObjectCount();
        }

        CanShowGameplayIcon = counts && _spawnObjectCount > 0;
        NeedToHideGameplayIconBecauseClearAll = checkPointManager.IsComplete();
        StopConnectionRefresh();
        _homeButton?.StopUpdateTimer();
        NotifyPlayGame?.Invoke();
    }

    /// <summary>The board's message once it is built; it is answered through the handlers that it carries.</summary>
    public void GetLevelData(FieldMap message)
    {
        Log.Info("Weekly Challenge - Get Level Data");
        if (!message.TryGetValue(CallbackKey, out var entry))
        {
            return;
        }

        var callback = entry as Action<int, Template?>;
        if (!_isEnable || !CanShowGameplayIcon)
        {
            // The board still gets an answer, a count of 0 and no template, when the level carries
            // nothing.
            callback?.Invoke(0, null);
            return;
        }

        (_spawnObjectCount, _currentLevel) = (SavedObjectCount ?? 0, PlayerLevel);
        callback?.Invoke(_spawnObjectCount, ThemeData.ThemeObject);
        var tutorial = message.GetValueOrDefault(TutorialKey) as Action<bool, string>;
        tutorial?.Invoke(_currentLevel == configData.StartLevel, configData.GetTutorialText());
    }

    /// <summary>The board's message for each object that is collected.</summary>
    public void OnMatch(FieldMap message)
    {
        Log.Info("Weekly Challenge - On Match");
        // Both counters move together here, but CompleteLevel clears just the private one, so the
        // public figure can still be read after a win.
        CurrentObjectCollectedForGameEventElement = ++_currentObjectCount;
        if (message.GetValueOrDefault(ScreenPositionKey) is Vector2 position)
        {
            OnMatchEvent?.Invoke(position);
        }
    }

    public override void CompleteLevel()
    {
        if (_isEnable)
        {
            // Must run before the counters are zeroed. Listeners get the plain count, without the
            // booster's doubling.
            AddProgress(_currentObjectCount);
            OnCompleteLevelCollectedCount?.Invoke(_currentObjectCount);
            _currentObjectCount = _spawnObjectCount = 0;
        }
    }

    public override void LevelFail()
    {
        if (_isEnable)
        {
            // The saved roll is left alone, so a retry of the same level finds it through
            // SavedObjectCount.
            _currentObjectCount = CurrentObjectCollectedForGameEventElement = _spawnObjectCount = 0;
        }
    }

    public override void RestorePreviousGame()
    {
        if (_isEnable)
        {
            LevelFail();
            NotifyRestoreGame?.Invoke();
        }
    }

    private bool CountsObjects => IsLevelAvailable && !checkPointManager.IsComplete() && TimeServerManager.CheckInternetConnection();

    private int RollObjectCount()
    {
        var count = Chance.Range(configData.MinObjectsSpawnPerLevel, configData.MaxObjectsSpawnPerLevel);
        UserProgress.Instance.Update(checkPointManager, count, _currentLevel);
        return count;
    }

    private void AddProgress(int count)
    {
        if (count <= 0 || checkPointManager.CurrentCheckPoint is not { } previous)
        {
            return;
        }

        var multiplier = TimeBoosterData.IsActive(DoubleCollectCode) ? 2 : 1;
        // The animator takes count and multiplier apart, to show the plain count before the
        // doubled one: 5 objects with the booster go as 5 and 2, while the checkpoints gain 10.
        homeRewardAnimator.UpdateObjectCollectData(count, multiplier);
        checkPointManager.IncreaseProgress(count * multiplier);
        // Zeros discard the spent roll; player levels start at 1, so a saved level 0 matches none.
        UserProgress.Instance.Update(checkPointManager, 0, 0);
        Log.Warning("Weekly Challenge - Progress Increased");
        if (checkPointManager.CurrentCheckPoint != previous)
        {
            // A null checkpoint means that all are full, and the total stands in: passing from
            // index 1 to index 3 reports 2 and 4, while filling the last of five, index 4, reports
            // 5 and 5.
            var reached = checkPointManager.CurrentCheckPoint?.Index + 1 ?? checkPointManager.GetTotalCheckPointCount();
            OnNewCheckPointReach?.Invoke(previous.Index + 1, reached);
        }
    }
}
