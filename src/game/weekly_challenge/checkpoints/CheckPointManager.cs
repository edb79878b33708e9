/*
 * Keeps a season's checkpoints in index order, spreads earned progress over them and spawns their
 * rows. Init comes first, since ProcessCheckPointData checks rewards against its type list;
 * SetCheckPointsData then lays saved state over the new chain. Both restoring and earning end by
 * deriving the current checkpoint again, and that decides which row is spawned as active and where
 * the list scrolls.
 */
using ORVGameEvent.DynamicReward;
using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A season's chain of checkpoints. Objects always fill the lowest one that is not full.</summary>
public sealed class CheckPointManager : Component
{
    private readonly List<CheckPoint> _checkPoints = [];
    private Template? _checkPointTemplate;
    private GameEventRewardTypeList _gameEventRewardTypeList = new([]);
    private CheckPointMono? _currentCheckPointMono;

    public bool IsValid { get; private set; }

    /// <summary>The first checkpoint that is not full.</summary>
    public CheckPoint? CurrentCheckPoint { get; private set; }

    public void Init(Template? checkPointTemplate, GameEventRewardTypeList gameEventRewardTypeList) =>
        (_checkPointTemplate, _gameEventRewardTypeList) = (checkPointTemplate, gameEventRewardTypeList);

    public void ProcessCheckPointData(IReadOnlyList<CheckPointData>? data, ConfigData configData)
    {
        // Stays false through each early return, so that the total count reads 0 and no rows are
        // spawned.
        IsValid = false;
        if (data is not { Count: > 0 })
        {
            Log.Error(data is null ? "Weekly Challenge - Checkpoint Data List Is Null" : "Weekly Challenge - Checkpoint Data Is Empty");
            return;
        }

        _checkPoints.Clear();
        Log.Info($"check point count is: {data.Count}");
        if (!data.All(entry => ConfigValidator.IsKnownReward(entry.type, _gameEventRewardTypeList, configData)))
        {
            Log.Error("Weekly Challenge - Checkpoint Data Wrong Format");
            return;
        }

        // The index is the position in the data, so _checkPoints[i].Index equals i; lookups and
        // the fill loop rely on that.
        _checkPoints.AddRange(data.Select((entry, index) => new CheckPoint(index, entry, configData)));
        Log.Info("Weekly Challenge - Checkpoint Data Valid");
        CurrentCheckPoint = _checkPoints[0];
        IsValid = true;
    }

    /// <summary>Restores saved progress. A chain that was complete resumes at the first checkpoint published since.</summary>
    public void SetCheckPointsData(int? currentActiveIndex, int currentProgress, IReadOnlyList<CheckPointStatus> status)
    {
        foreach (var checkPoint in _checkPoints)
        {
            var saved = status.ElementAtOrDefault(checkPoint.Index);
            if (saved.IsClaimed)
            {
                checkPoint.SetClaim();
            }
            else if (saved.IsAvailable)
            {
                checkPoint.SetAvailable();
            }

            // A null index stands for a finished chain and resumes just past the saved entries:
            // with 3 saved and 5 in the data, index 3 takes the progress. The loop stops there, so
            // later checkpoints start empty.
            if (checkPoint.Index == (currentActiveIndex ?? status.Count))
            {
                CurrentCheckPoint = checkPoint;
                // Filling starts at CurrentCheckPoint, so that has to be set first.
                IncreaseProgress(currentProgress);
                return;
            }
        }

        // Reached when no index matched, for instance a finished chain of 3 that still has 3; the
        // current one is then null if all are full.
        UpdateCurrentCheckPoint();
    }

    /// <summary>What is left over after the last checkpoint is dropped.</summary>
    public void IncreaseProgress(int amount)
    {
        // With no current checkpoint the start equals the count, so nothing is filled.
        for (var i = CurrentCheckPoint?.Index ?? _checkPoints.Count; i < _checkPoints.Count && amount > 0; i++)
        {
            var progress = _checkPoints[i].Progress;
            // Each step takes only what it lacks and passes the rest on: at 7 of 10 with 8 earned,
            // it takes 3 and the next one gets 5.
            var given = Math.Min(amount, progress.Target - progress.Current);
            _checkPoints[i].IncreaseProgress(given);
            amount -= given;
        }

        UpdateCurrentCheckPoint();
    }

    /// <summary>
    /// Gives null once all are full, which is what makes IncreaseProgress drop further amounts.
    /// </summary>
    public void UpdateCurrentCheckPoint() => CurrentCheckPoint = _checkPoints.Find(checkPoint => !checkPoint.IsFull());

    public List<CheckPointStatus> GetListCheckPointStatus() =>
        _checkPoints.ConvertAll(checkPoint => new CheckPointStatus(checkPoint.Index, checkPoint.IsAvailable, checkPoint.IsClaimed));

    /// <summary>The checkpoints waiting to be claimed and the one on which the bar comes to rest; null when all are claimed.</summary>
    public List<CheckPoint>? GetCheckPointListForAnimation()
    {
        if (GetFirstCheckPointAvailable() is not { } first)
        {
            return null;
        }

        // With 0 claimed, 1 and 2 available and 3 in progress, the list is 1, 2, 3. If 1 were
        // still in progress, it would be 1 alone.
        var list = first.IsAvailable ? _checkPoints.FindAll(checkPoint => checkPoint.IsAvailable) : [first];
        // When the last available step ends the chain there is no next one, and the list holds
        // only available steps.
        if (first.IsAvailable && GetCheckPointByIndex(list[^1].Index + 1) is { } next)
        {
            list.Add(next);
        }

        return list;
    }

    public bool IsComplete() => _checkPoints.TrueForAll(checkPoint => checkPoint.IsFull());

    public bool IsClaimAll() => GetFirstCheckPointAvailable() is null;

    /// <summary>The first checkpoint that is not claimed, full or not.</summary>
    public CheckPoint? GetFirstCheckPointAvailable() => _checkPoints.Find(checkPoint => !checkPoint.IsClaimed);

    public int GetTotalCheckPointCount() => IsValid ? _checkPoints.Count : 0;

    /// <summary>
    /// Expects an index of 0 or more; past the end, or while the data is invalid, it gives null.
    /// </summary>
    public CheckPoint? GetCheckPointByIndex(int index) => index < GetTotalCheckPointCount() ? _checkPoints[index] : null;

    public void PopulateUiWitchCheckPoints(Node container)
    {
        if (!IsValid)
        {
            Log.Error("Weekly Challenge - Can't Generate Check Point UI Because Data Is Invalid");
            return;
        }

        foreach (var checkPoint in _checkPoints)
        {
            var row = GameEventObjectPool.Instance.Spawn(_checkPointTemplate, container)?.Require<CheckPointMono>();
            var isActive = checkPoint == CurrentCheckPoint;
            row?.Init(checkPoint.Index, isActive, checkPoint.IsClaimed, checkPoint.RewardData, PositionOf(checkPoint));
            if (isActive)
            {
                // Remembered so that the scroll view can centre on it later.
                _currentCheckPointMono = row;
            }
        }
    }

    public void CenterScrollViewToCurrentCheckPoint(ScrollView scrollView)
    {
        // Needs the rows populated first, and does nothing once all checkpoints are full.
        if (CurrentCheckPoint is not null && _currentCheckPointMono is not null)
        {
            scrollView.FocusOnItem(_currentCheckPointMono.UiRect);
        }
    }

    public void DeSpawnAllCheckPoint() => GameEventObjectPool.Instance.DespawnAll(_checkPointTemplate);

    /// <summary>
    /// A lone checkpoint is both first and last, hence its own case.
    /// </summary>
    private CheckPointPosition PositionOf(CheckPoint checkPoint) => (checkPoint.Index == 0, checkPoint == _checkPoints[^1]) switch
    {
        (true, true) => CheckPointPosition.Only,
        (true, false) => CheckPointPosition.First,
        (false, true) => CheckPointPosition.Last,
        (false, false) => CheckPointPosition.Middle,
    };
}
