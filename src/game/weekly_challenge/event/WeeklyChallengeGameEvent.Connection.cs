/*
 * Redraws the main button when connectivity changes or the app is paused and resumed. Each change
 * of the network adds to a counter, and UpdateConnectionForUi takes one off per pass, either at
 * once or from a repeating refresh that ends at zero. A pause stops the refresh and shows the
 * offline look; a resume undoes this after a short wait. Both paths draw through UpdateHomeButton
 * and act only while the button is in play.
 */
using System.Collections;

namespace ORVGameEvent.WeeklyChallenge;

// The main button's look as the network comes and goes and the game is paused.
public sealed partial class WeeklyChallengeGameEvent
{
    private static readonly Wait DelayBeforeResumeApp = Wait.RealSeconds(1);

    private Routine? _resumeRoutine;
    /// <summary>
    /// Changes not yet shown. They pile up during a level and are worked off at home: three take
    /// three passes, five seconds apart by default.
    /// </summary>
    private int _connectionChangedCount;
    /// <summary>
    /// Also freezes the text in UpdateTimeLeft, from the pause until the delayed resume.
    /// </summary>
    private bool _appPause;

    private bool IsButtonInPlay => _inHomeScreen && IsDuringChallenge && IsLevelAvailable;

    protected override void OnPause(bool paused)
    {
        // A disabled event ignores pauses, but if it was disabled while paused the resume must
        // still get through to clear _appPause.
        if (!_isEnable && !_appPause)
        {
            return;
        }

        Log.Info(paused ? "Weekly Challenge - On App Pause" : "Weekly Challenge - On App Resume");
        // A new pause within the waiting second must cancel the pending resume, which would
        // otherwise clear _appPause while the app is paused.
        this.SafeStopRoutine(ref _resumeRoutine);
        if (!paused)
        {
            this.SafeStartRoutine(ref _resumeRoutine, ResumeAfterAWhile());
            return;
        }

        _appPause = true;
        if (IsButtonInPlay && !_endPending)
        {
            StopConnectionRefresh();
        }

        if (IsButtonInPlay && !checkPointManager.IsComplete())
        {
            _homeButton?.ShowOfflineUi();
        }
    }

    private IEnumerator ResumeAfterAWhile()
    {
        yield return DelayBeforeResumeApp;
        // Cleared whether or not the button is in play, or the time label would stay frozen.
        _appPause = false;
        if (IsButtonInPlay && !_endPending && !checkPointManager.IsComplete())
        {
            UpdateHomeButton();
            StartConnectionRefresh();
        }

        _resumeRoutine = null;
    }

    private void OnConnectivityChanged()
    {
        _connectionChangedCount++;
        if (_isEnable && _homeButton is not null)
        {
            UpdateConnectionForUi();
        }
    }

    private void StartConnectionRefresh()
    {
        // Entering home and resuming can both ask for the refresh, so a second request is dropped.
        if (IsRepeating(nameof(UpdateConnectionForUi)))
        {
            Log.Warning("Weekly Challenge - Start Update Connection For Ui Duplicated So Return Instead");
            return;
        }

        Log.Info("Weekly Challenge - Start Update Connection For Ui");
        StartRepeating(nameof(UpdateConnectionForUi), UpdateConnectionForUi, 0, configData.CheckConnectionInterval);
    }

    private void StopConnectionRefresh()
    {
        Log.Info("Weekly Challenge - Stop Update Connection For Ui");
        // The count is left alone, so a later start still shows what was waiting.
        CancelRepeating(nameof(UpdateConnectionForUi));
    }

    /// <summary>Shows one waiting change of the network, and ends the refresh when none is left.</summary>
    private void UpdateConnectionForUi()
    {
        // Returns without touching the count, so changes that arrive during a level wait for the
        // next visit home.
        if (!_inHomeScreen || !IsDuringChallenge)
        {
            Log.Warning(_inHomeScreen
                ? "Weekly Challenge - Update Connection For Ui When Not During Challenge Is Wrong"
                : "Weekly Challenge - Update Connection For Ui In Gameplay Is Wrong");
            return;
        }

        if (_connectionChangedCount > 0)
        {
            _connectionChangedCount--;
            // Draws the connection as it is now, not as it was at the counted change.
            UpdateHomeButton();
            Log.Info($"Weekly Challenge - Checking Update Connection For Ui Every {configData.CheckConnectionInterval}s");
        }

        if (_connectionChangedCount == 0)
        {
            CancelRepeating(nameof(UpdateConnectionForUi));
        }
    }
}
