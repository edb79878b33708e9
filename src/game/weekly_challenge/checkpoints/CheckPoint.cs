/*
 * Tracks one checkpoint's progress and its claimed and available flags, which are never both set.
 * The manager feeds it progress and, on restore, calls SetClaim or SetAvailable, which also fill
 * it so that IsFull agrees with the flags.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One step of a season: in progress, then available when it is full, then claimed.</summary>
public sealed class CheckPoint(int index, CheckPointData data, ConfigData configData)
{
    private Progress _progress = new(0, data.mission);

    public int Index => index;

    public bool IsClaimed { get; private set; }

    public bool IsAvailable { get; private set; }

    public RewardData RewardData { get; } = new(data.type, data.reward, data.type == configData.DoubleCollectInfo.AbbreviatedName);

    public Progress Progress => _progress;

    public void IncreaseProgress(int amount)
    {
        _progress.Current += amount;
        // Testing the claim keeps a claimed, full step from becoming available again.
        IsAvailable = IsFull() && !IsClaimed;
    }

    public bool IsFull() => _progress.IsFull;

    public void SetFull() => _progress.Current = _progress.Target;

    public void SetClaim()
    {
        SetFull();
        (IsClaimed, IsAvailable) = (true, false);
    }

    public void SetAvailable()
    {
        SetFull();
        (IsClaimed, IsAvailable) = (false, true);
    }
}
