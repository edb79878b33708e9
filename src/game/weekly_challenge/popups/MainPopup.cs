/*
 * Fills the ladder in a routine, because the checkpoint manager may not be there when the popup
 * opens. Once it is, the routine places the checkpoints, shows the reward and progress of the
 * first available one, and scrolls to the current one. Closing returns the checkpoints.
 */
using System.Collections;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The season's ladder of checkpoints, under the progress towards the next one.</summary>
public sealed class MainPopup(ScrollView checkPointScrollView, UiProgressMono uiProgressMono, CheckPointManagerDependency dependency)
    : WeeklyPopup(PopupID.Main)
{
    private CheckPointManager? _checkPointManager;
    private Routine? _setUp;

    public override void OnEnter()
    {
        this.SafeStartRoutine(ref _setUp, SetUp());
        base.OnEnter();
    }

    public override void OnExit()
    {
        // Stopped first, so that a set-up still waiting cannot fill the ladder after the popup has
        // closed.
        this.SafeStopRoutine(ref _setUp);
        _checkPointManager?.DeSpawnAllCheckPoint();
        base.OnExit();
    }

    private IEnumerator SetUp()
    {
        while (!dependency.Initialized)
        {
            yield return Wait.NextFrame;
        }

        _checkPointManager = dependency.GetCheckPointManager();
        _checkPointManager?.PopulateUiWitchCheckPoints(checkPointScrollView.Content);
        if (_checkPointManager?.GetFirstCheckPointAvailable() is { } first)
        {
            uiProgressMono.Init(first.RewardData, first.Progress, ActionDelegate.ThemeData()?.DoubleCollectIcon);
        }

        _checkPointManager?.CenterScrollViewToCurrentCheckPoint(checkPointScrollView);
    }
}
