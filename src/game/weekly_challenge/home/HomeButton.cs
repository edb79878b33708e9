/*
 * Decides what the home panel shows. UpdateUi turns the state of season, level, claims and
 * connection into one face, and Wear switches the pieces to match. Progress and its animation data
 * are passed on to the bar, and the countdown to the timer. Init supplies the start level for the
 * unlock message and the button that Wear enables or disables.
 */
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The challenge's panel on the home screen: available, offline, or unavailable with a message.</summary>
public sealed class HomeButton(HomeButtonParts parts, UiProgressMono progressMono, ChallengeTimer timer) : Component
{
    private int _startLevel;
    private Button? _button;

    /// <summary>Which of the panel's faces is on show.</summary>
    private enum Look
    {
        Available,
        Offline,
        Unavailable,
    }

    public UiProgressMono UiProgressMono => progressMono;

    public void Init(int startLevel, Button button) => (_startLevel, _button) = (startLevel, button);

    public void UpdateUi(
        bool isConnected, bool isLevelAvailable, bool isDuringChallenge, bool isAnimationPending, CheckPointManager checkPointManager)
    {
        // After the season ends the panel stays for a player of sufficient level whose last win
        // has yet to be animated; otherwise it is hidden.
        if (!isDuringChallenge && !(isLevelAvailable && isAnimationPending))
        {
            Hide();
        }
        else if (!isLevelAvailable)
        {
            Show();
            ShowUnavailableUi(isConnected ? $"UNLOCK AT\nLEVEL {_startLevel}" : Constant.NoInternet);
        }
        else if (checkPointManager.IsClaimAll())
        {
            Show();
            ShowUnavailableUi(Constant.EventCompleted);
        }
        else if (isConnected)
        {
            Show();
            ShowAvailableUi();
        }
        else
        {
            ShowOfflineUi();
        }
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void ShowAvailableUi()
    {
        Wear(Look.Available);
        progressMono.ChangeProgressUiColor(Color.White);
        progressMono.ShowDoubleCollect();
    }

    public void ShowOfflineUi()
    {
        Wear(Look.Offline);
        progressMono.ChangeProgressUiColor(Constant.HomeProgressUiOfflineColor);
        progressMono.HideDoubleCollect();
    }

    public void ShowUnavailableUi(string unavailableMessage)
    {
        Wear(Look.Unavailable);
        parts.TextLevelToUnlock.Text = unavailableMessage;
    }

    public void UpdateProgressDisplay(RewardData rewardIconToShow, Progress progressToShow, Sprite objectIconToShow) =>
        progressMono.Init(rewardIconToShow, progressToShow, objectIconToShow);

    public void UpdateProgressAnimationData(Queue<RewardData> rewardIconsToShow, Queue<Progress> progressesToShow) =>
        progressMono.SetupDataForAnimation(rewardIconsToShow, progressesToShow);

    /// <summary>
    /// A timer whose own node is switched off is not started, so show the right face first.
    /// </summary>
    public void StartUpdateTimer()
    {
        if (timer.Node.ActiveSelf)
        {
            timer.StartUpdate();
        }
    }

    public void StopUpdateTimer() => timer.StopUpdate();

    /// <summary>
    /// Does nothing until Init has supplied the button.
    /// </summary>
    public void SetInteractable(bool value) => _button?.Interactable = value;

    /// <summary>
    /// The offline face is the available group with the indicator added and the timer removed. Of
    /// the three, just the available face can be pressed.
    /// </summary>
    private void Wear(Look look)
    {
        parts.AvailableUiGroup.SetActive(look != Look.Unavailable);
        parts.UnavailableUiGroup.SetActive(look == Look.Unavailable);
        parts.OfflineIndicator.SetActive(look == Look.Offline);
        parts.BackGroundBoxUI.Enabled = look != Look.Unavailable;
        parts.TimerUiGroup.SetActive(look == Look.Available);
        SetInteractable(look == Look.Available);
    }
}
