/*
 * Runs the event's part of the home screen. EnterHome sets the event up if needed, then
 * RefreshHome draws the buttons and hands the waiting progress to the home button and to
 * homeRewardAnimator. CheckRewardsOnButtonAtHome starts that animation; when it is done,
 * OnHomeAnimationDone opens the claim panel for full checkpoints, and its callback marks them
 * claimed and records the progress. Both outcomes end in FinishHomeRewards. The fields
 * _checkPointToClaim and _claiming carry the state between these steps.
 */
using System.Collections;
using ORVGameEvent.DynamicReward;
using TimeServer;

namespace ORVGameEvent.WeeklyChallenge;

// The home screen: the main button, the offer's buttons, the auto-show and the payment of full checkpoints.
public sealed partial class WeeklyChallengeGameEvent
{
    // The flight to the bar takes some four seconds, and the claim panel is painted from a second into it.
    private static readonly Wait BeforePaintingClaimPanel = Wait.RealSeconds(1);

    private readonly List<WeeklyChallengeOfferButtonGeneral> _offerButtons = [];

    private HomeButton? _homeButton;
    /// <summary>
    /// Null until there has been progress to animate; empty when there was some but no checkpoint
    /// was due.
    /// </summary>
    private List<CheckPoint>? _checkPointToClaim;
    private bool _inHomeScreen;
    private bool _claiming;

    public static event Action? NotifyEnterHome;

    public override void EnterHome(int inHomeCount)
    {
        // Setting up here lets the event start on this visit even if the time server was not ready
        // before.
        if (!_timeServerInit)
        {
            SetUp();
            Evaluate();
        }

        // Must be set before RefreshHome, whose connection refresh does nothing outside the home
        // screen.
        _inHomeScreen = true;
        if (_isEnable)
        {
            RefreshHome();
            NotifyEnterHome?.Invoke();
            HandleEnd();
        }
        else if (dateTimeEventManager.GetEventCount() > 0)
        {
            dateTimeEventManager.StartUpdate();
        }

        base.EnterHome(inHomeCount);
    }

    /// <summary>
    /// The popup manager is asked last, and only when the event is running, unfinished and not busy
    /// with an animation, an end check or an update.
    /// </summary>
    public override bool CheckAutoShow(int inHomeCount) =>
        _isEnable && !checkPointManager.IsComplete() && IsDuringChallenge
        && !homeRewardAnimator.IsAnimationPending && !_checkingEndEvent && !_updatingGameEvent
        && popupManager.CheckAutoShow(PlayerLevel, inHomeCount);

    public override Node? ReadyToShow() => popupManager.ReadyToAutoShow();

    public override void Show() => popupManager.Show();

    public override bool CheckRewardsOnButtonAtHome()
    {
        if (_checkPointToClaim is null)
        {
            return false;
        }

        // Starts the animation only once, however often this is called, because a running one no
        // longer passes the test.
        if (homeRewardAnimator is { IsAnimationPending: true, IsAnimating: false })
        {
            homeRewardAnimator.PlayAnimation();
            if (_checkPointToClaim.Exists(checkPoint => checkPoint.IsAvailable))
            {
                StartRoutine(PaintClaimPanel());
            }
        }

        // A refused animation has ended already, and may have opened the claim panel.
        return _claiming
            || (homeRewardAnimator.IsAnimationPending && (_checkPointToClaim.Count > 0 || configData.WaitHomeAnimationEvenWithoutReward));
    }

    public void SetOfferButtonGeneral(WeeklyChallengeOfferButtonGeneral offerButtonGeneral)
    {
        // A button may register before the event is enabled. It is kept here, and RefreshHome
        // brings it up to date later; registering twice has no effect.
        if (!_offerButtons.Contains(offerButtonGeneral))
        {
            _offerButtons.Add(offerButtonGeneral);
        }

        if (_isEnable && !_endPending)
        {
            UpdateOfferButtons();
        }
    }

    public void UpdateTimeLeft(Label text)
    {
        // The label keeps its last text while the app is paused or no record is in use.
        if (_appPause || _configInUse is null)
        {
            return;
        }

        // Outside the challenge this is null, and a comparison with null is false, so the text is
        // empty unless the end time has passed. A span of 51 hours and 4 minutes gives 2d 03h 04m.
        var left = IsDuringChallenge ? _configInUse.GetTimeSpanTillEndSeason() : null;
        text.Text = TimeServerManager.CurrentDateTime >= _eventEndTime || left <= TimeSpan.Zero ? Constant.EventOutOfTime
            : left is { } span ? $"{span.Days}d {span.Hours:00}h {span.Minutes:00}m"
            : "";
    }

    private HomeButton CreateMainButton()
    {
        var parent = InHomeButton?.Children[0] ?? throw new InvalidOperationException("The weekly challenge has no place at home.");
        var button = parent.Require<Button>();
        var homeButton = ThemeData.MainButton.Instantiate<HomeButton>(parent);
        homeButton.Init(configData.StartLevel, button);

        // The host's button outlives the season.
        button.Clicked -= ShowMainPopup;
        // With the removal above, one click opens the popup once, however many seasons have made a
        // button.
        button.Clicked += ShowMainPopup;
        return homeButton;
    }

    private void ShowMainPopup() => popupManager.ShowPopup(PopupID.Main);

    private void RefreshHome()
    {
        UpdateHomeButton();
        if (checkPointManager.GetCheckPointListForAnimation() is { } list)
        {
            _checkPointToClaim = list.FindAll(checkPoint => checkPoint.IsAvailable);
            var rewards = list.ConvertAll(checkPoint => checkPoint.RewardData);
            var progresses = list.ConvertAll(checkPoint => checkPoint.Progress);
            // The home button gets the rewards from the second on, the animator all of them: three
            // checkpoints give two and three rewards, and three progresses each. Each has queues
            // of its own, so taking from one does not empty the other.
            _homeButton?.UpdateProgressAnimationData(new Queue<RewardData>(rewards.Skip(1)), new Queue<Progress>(progresses));
            homeRewardAnimator.UpdateProgressAnimationData(new Queue<RewardData>(rewards), new Queue<Progress>(progresses));
        }
        else
        {
            Log.Warning("Weekly Challenge - Update Reward List Empty");
            Log.Warning("Weekly Challenge - Update Progress Animation Data List Is Empty");
        }

        UpdateOfferButtons();
        StartConnectionRefresh();
        _homeButton?.StartUpdateTimer();
        dateTimeEventManager.StartUpdate();
    }

    private void UpdateHomeButton() => _homeButton?.UpdateUi(
        TimeServerManager.CheckInternetConnection(),
        IsLevelAvailable,
        IsDuringChallenge,
        homeRewardAnimator.IsAnimationPending,
        checkPointManager);

    private void UpdateOfferButtons()
    {
        var offered = PlayerLevel >= configData.StartOfferLevel && IsDuringChallenge;
        foreach (var button in _offerButtons)
        {
            // Buttons are filled on first use, from the template for their place, and only shown
            // or hidden after that.
            if (!button.Initialized)
            {
                button.Init(button.GetButtonType() == OfferButtonType.InHome ? ThemeData.OfferButton : ThemeData.ShopButton);
            }

            if (offered)
            {
                button.WeeklyChallengeCallShow();
            }
            else
            {
                button.WeeklyChallengeCallHide();
            }
        }
    }

    private void OnHomeAnimationDone()
    {
        // Availability is asked again because the list was made when home was refreshed. A null or
        // empty result skips the panel.
        if (_checkPointToClaim?.FindAll(checkPoint => checkPoint.IsAvailable) is not { Count: > 0 } due)
        {
            FinishHomeRewards();
            return;
        }

        // Keeps CheckRewardsOnButtonAtHome true while the panel is open, even though the animation
        // is over.
        _claiming = true;
        this.ShowClaimAllReward(due.ConvertAll(checkPoint => checkPoint.RewardData), () =>
        {
            _claiming = false;
            // Claims come before the update below, so that the recorded progress includes them.
            due.ForEach(checkPoint => checkPoint.SetClaim());
            UserProgress.Instance.Update(checkPointManager, _spawnObjectCount, _currentLevel);
            // The last claim can complete the whole ladder, which changes what the main button
            // shows.
            if (checkPointManager.IsComplete())
            {
                UpdateHomeButton();
            }

            FinishHomeRewards();
        });
    }

    /// <summary>An animation that fills a checkpoint ends in the claim panel, which is painted while the objects fly, past the
    /// arrival's own dear frames.</summary>
    private static IEnumerator PaintClaimPanel()
    {
        yield return BeforePaintingClaimPanel;
        // Does nothing if the panel has no instance yet.
        GameEventClaimAllReward.Instance?.PaintAhead();
    }

    private void FinishHomeRewards()
    {
        // Reports the rewards as finished first, and only then lets a waiting end of the event be
        // handled.
        this.CompletedShowRewardsOnButtonAtHome();
        HandleEnd();
    }
}
