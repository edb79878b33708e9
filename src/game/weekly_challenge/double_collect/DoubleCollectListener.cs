/*
 * Keeps a booster's countdown on screen in step with TimeBoosterData. While enabled it listens for
 * boosters starting or being extended, for entering home and for starting a game; the first three
 * recheck the booster and the last hides the countdown. A repeating UpdateTimeLeft writes the
 * remaining time, and stops itself when that reaches zero.
 */
namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Shows its children, with a countdown, while the double-collect booster runs.</summary>
public sealed class DoubleCollectListener(Label textTimeLeft, float updateInterval = 1) : Component
{
    private string? _doubleCollectAbbreviatedName;

    /// <summary>
    /// The name is kept once it is found. Until the configuration exists this gives an empty name,
    /// and the next use asks again.
    /// </summary>
    private string Booster => (_doubleCollectAbbreviatedName ??= ActionDelegate.ConfigData()?.DoubleCollectInfo.AbbreviatedName) ?? "";

    public void CheckIfNeedToStartRoutine()
    {
        if (!TimeBoosterData.IsActive(Booster))
        {
            StopUpdateRoutine();
        }
        else if (!IsRepeating(nameof(UpdateTimeLeft)))
        {
            // Not reached while the countdown repeats: an extended booster needs no restart,
            // because each tick reads the expiry afresh.
            StartUpdateRoutine();
        }
    }

    public void StartUpdateRoutine()
    {
        Log.Info("Weekly Challenge - Start Update Double Collect");
        StartRepeating(nameof(UpdateTimeLeft), UpdateTimeLeft, 0, updateInterval);
        Show(true);
    }

    public void StopUpdateRoutine()
    {
        Log.Info("Weekly Challenge - Stop Update Double Collect");
        CancelRepeating(nameof(UpdateTimeLeft));
        Show(false);
    }

    /// <summary>Its own node stays active, so that it goes on listening.</summary>
    public void Show(bool visible) => Node.SetChildrenActive(visible);

    public void UpdateTimeLeft()
    {
        Log.Info("Weekly Challenge - Updating Double Collect Timer");
        // Unlike IsActive, this does not load the expiry, so it counts on
        // CheckIfNeedToStartRoutine having done so. An unloaded booster reads as zero and ends the
        // countdown.
        var left = TimeBoosterData.GetTimeTillExpire(Booster);
        if (left == TimeSpan.Zero)
        {
            StopUpdateRoutine();
        }
        else
        {
            textTimeLeft.GetBoosterTimeFormat(left);
        }
    }

    protected override void OnEnable()
    {
        // Catches up with a booster that started while this was disabled, when its events were not
        // heard.
        CheckIfNeedToStartRoutine();
        TimeBoosterData.NotifyTimeBoosterStart += CheckIfNeedToStartRoutine;
        TimeBoosterData.NotifyTimeBoosterUpdate += CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyEnterHome += CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyPlayGame += StopUpdateRoutine;
    }

    protected override void OnDisable()
    {
        StopUpdateRoutine();
        // The events are static, so a handler left on them would keep this object alive and still
        // be called after it is disabled.
        TimeBoosterData.NotifyTimeBoosterStart -= CheckIfNeedToStartRoutine;
        TimeBoosterData.NotifyTimeBoosterUpdate -= CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyEnterHome -= CheckIfNeedToStartRoutine;
        WeeklyChallengeGameEvent.NotifyPlayGame -= StopUpdateRoutine;
    }
}
