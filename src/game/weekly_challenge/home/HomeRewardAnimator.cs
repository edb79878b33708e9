/*
 * Plays the home animation as a small state machine. UpdateObjectCollectData and
 * UpdateProgressAnimationData supply the counts and queues, then PlayAnimation starts with the
 * flight, or with the fill when nothing was collected. PickNextAnimation is called as a step ends,
 * by the bar's event or by a finished tween, and alternates filling with reward swaps until
 * Finish. Finish clears the state and raises OnDoneAnimationEvent, also when a run is refused.
 */
using System.Collections;
using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Shows at home what a level brought: the objects fly to the bar, which fills checkpoint by checkpoint.</summary>
public sealed class HomeRewardAnimator(Template homeRewardPanel) : Component
{
    private static readonly Wait DelayStartAnimationFirstStep = Wait.Seconds(0.5f);

    private Queue<RewardData> _rewardIconsToShow = [];
    private Queue<Progress> _progressesToShow = [];
    private UiProgressMono? _uiProgressMono;
    private Step _animationStep;
    private int _objectCollected;
    private int _multiplyBonus;
    /// <summary>
    /// Stays set after Finish, so the check for a bar already full is made for the first queues
    /// alone.
    /// </summary>
    private bool _hadAnimationData;

    public static event Action? OnDoneAnimationEvent;

    /// <summary>Where the home animation stands: objects flying to the bar, the bar filling, or the next reward coming in.</summary>
    private enum Step
    {
        Idle,
        FlyIn,
        Fill,
        SwapReward,
    }

    public bool IsAnimating { get; private set; }

    public bool IsAnimationPending { get; private set; }

    /// <summary>
    /// Created on first use, which can be the Reset in Finish when a run is refused early.
    /// </summary>
    private HomeRewardPanel Panel => field ??= CreatePanel();

    public void Init(UiProgressMono uiProgressMono)
    {
        // Lets go of the former bar first, so a replaced bar no longer drives the steps and the
        // same bar passed twice is not heard twice.
        _uiProgressMono?.OnDoneAnimationEvent -= PickNextAnimation;
        _uiProgressMono = uiProgressMono;
        uiProgressMono.OnDoneAnimationEvent += PickNextAnimation;
        Log.Info("Weekly Challenge - Home Reward Animator Initialized");
    }

    /// <summary>
    /// A count of 0 leaves nothing pending. The count is kept without the multiplier until Finish,
    /// since Announce needs both.
    /// </summary>
    public void UpdateObjectCollectData(int objectCollected, int multiplyBonus)
    {
        (_objectCollected, _multiplyBonus, IsAnimationPending) = (objectCollected, multiplyBonus, objectCollected > 0);
        LogPending();
    }

    public void UpdateProgressAnimationData(Queue<RewardData> rewardIconsToShow, Queue<Progress> progressesToShow)
    {
        if (progressesToShow.Count == 0)
        {
            Log.Error("Weekly Challenge - Home Reward Animator Data Invalid");
            return;
        }

        (_rewardIconsToShow, _progressesToShow) = (rewardIconsToShow, progressesToShow);
        if (!_hadAnimationData)
        {
            // A checkpoint that was filled in an earlier run is still to be claimed.
            IsAnimationPending = _uiProgressMono?.CurrentProgress.IsFull == true;
            _hadAnimationData = true;
        }

        LogPending();
    }

    public void PlayAnimation()
    {
        if (_progressesToShow.Count == 0 || _uiProgressMono is not { } bar)
        {
            Refuse("Weekly Challenge - Home Reward Animator Cant' Play Animation");
        }
        else if (!bar.IsAnimationPending)
        {
            Refuse("Weekly Challenge - Home Reward Animator Mismatch Animation Data");
        }
        else if (_animationStep == Step.Idle)
        {
            IsAnimating = true;
            // Loads the first reward into the panel's spare icon, ready to cover the bar's icon at
            // the first swap.
            ShowNextReward();
            StartAnimation(_objectCollected > 0 ? Step.FlyIn : Step.Fill, bar);
        }
    }

    protected override void OnDestroy() => _uiProgressMono?.OnDoneAnimationEvent -= PickNextAnimation;

    private HomeRewardPanel CreatePanel()
    {
        var panel = homeRewardPanel.Instantiate<HomeRewardPanel>(Node);
        panel.Init();
        return panel;
    }

    private void LogPending() => Log.Info($"Weekly Challenge - Has Animation In Home: {IsAnimationPending}");

    private void StartAnimation(Step step, UiProgressMono bar)
    {
        // Set before the step runs, because PickNextAnimation judges by it what has just ended.
        _animationStep = step;
        switch (step)
        {
            case Step.FlyIn:
                StartRoutine(FlyIn(bar));
                break;
            case Step.SwapReward:
                SwapReward(bar);
                break;
            // The guard itself starts the fill. When it returns true, the bar's event carries on
            // from here; when false, no event is awaited and the run is ended.
            case Step.Fill when !bar.PlayAnimation():
                Refuse("Weekly Challenge - Error Play Ui Progress Mono Animation In Home Reward");
                break;
        }
    }

    private void PickNextAnimation()
    {
        // Ignores the bar's event outside a run.
        if (_animationStep == Step.Idle || _uiProgressMono is not { } bar)
        {
            return;
        }

        if (_animationStep != Step.Fill)
        {
            // A flight or a swap is followed by a fill.
            StartAnimation(Step.Fill, bar);
        }
        else if (_rewardIconsToShow.Count > 0 && bar.CurrentProgress.Current == 0)
        {
            StartAnimation(Step.SwapReward, bar);
        }
        else
        {
            Finish();
        }
    }

    // The home screen holds its input shield until it hears that the animation is over.
    private void Refuse(string error)
    {
        Log.Error(error);
        Finish();
    }

    private void Finish()
    {
        // Cleared before the event goes out, so listeners such as the challenge's end handling
        // find the animator idle.
        IsAnimationPending = IsAnimating = false;
        (_objectCollected, _multiplyBonus, _animationStep) = (0, 0, Step.Idle);
        // These are the queues the caller passed in, not copies, so they are emptied for the
        // caller too.
        _rewardIconsToShow.Clear();
        _progressesToShow.Clear();
        Panel.Reset();
        OnDoneAnimationEvent?.Invoke();
    }

    private IEnumerator FlyIn(UiProgressMono bar)
    {
        const float TakeOff = 0.9f;
        const float Flight = 0.85f;
        yield return DelayStartAnimationFirstStep;
        var icon = Panel.ObjectIcon;
        var node = icon.UiRect;
        icon.ChangeSprite(bar.ObjectIcon.Sprite);
        icon.ChangeObjectCountTo(_objectCollected);
        icon.SetObjectCountAlpha(1);
        node.SetScale(0.1f);

        var (from, to) = (node.Position, bar.ObjectIcon.Node.Position);
        // The path bends twice. From (0, 0) to (300, 800) the middle is (150, 400), so dip is
        // (150, -100), a little backwards first, and swing is (50, 400), off to the left.
        var middle = (from + to) / 2;
        var dip = middle with { Y = from.Y - (to.Y - from.Y) / 8 };
        var swing = middle with { X = middle.X - Math.Abs(from.X - to.X) / 3 };
        // Inserted steps have fixed times and the appended ones follow the latest of them: the
        // flight ends at 0.9 + 0.85 = 1.75, then comes the burst and 0.3 of bouncing. The label
        // goes at 1.35, in mid-flight.
        Tween.Sequence(Node)
            .InsertCallback(0.1f, () =>
            {
                node.SetActive(true);
                Panel.AppearEffect.SpawnUnder(node);
            })
            .Insert(0.1f, node.ScaleTo(2.4f, 0.2f))
            .Insert(0.2f, node.PunchScale(0.55f, 0.25f, vibrato: 5))
            .InsertCallback(0.3f, () => Announce(icon))
            .Insert(TakeOff, node.MoveAlong([dip, swing, to], Flight).SetEase(Ease.InCirc))
            .Insert(TakeOff, node.ScaleTo(0.5f, Flight))
            .InsertCallback(1.35f, () => icon.SetObjectCountAlpha(0))
            .AppendCallback(() =>
            {
                Panel.AppearEffect.SpawnUnder(node.Parent, node.AnchoredPosition);
                ActionDelegate.PlayAudio(nameof(AudioID.ObjectCollectedInHomeDisappear), isLoop: false);
            })
            .Append(node.ScaleTo(1.2f, 0.1f))
            .AppendInterval(0.05f)
            .Append(node.ScaleTo(1, 0.15f))
            .SetEase(Ease.InSine)
            .OnComplete(() =>
            {
                icon.ChangeObjectCountTo(0);
                node.SetActive(false);
                // The flight raises no event of the bar, so it has to call the next step itself.
                PickNextAnimation();
            });
    }

    private void Announce(ObjectIcon icon)
    {
        ActionDelegate.PlayAudio(nameof(AudioID.ObjectCollectedInHomeAppear), isLoop: false);
        // With 5 objects and a multiplier of 2 the label swells, changes from 5 to 10 and shrinks
        // back. This runs in a sequence of its own beside the flight.
        if (_multiplyBonus > 1)
        {
            var count = icon.ObjectCount.Node;
            Tween.Sequence(Node)
                .Append(count.ScaleTo(1.3f, 0.12f))
                .AppendCallback(() => icon.ChangeObjectCountTo(_multiplyBonus * _objectCollected))
                .AppendInterval(0.03f)
                .Append(count.ScaleTo(1, 0.12f));
        }
    }

    /// <summary>
    /// The spare icon, still showing the old reward, takes the place of the bar's hidden icon. It
    /// changes reward while shrunk to 0.05, and the bar's icon returns once it has changed as well.
    /// </summary>
    private void SwapReward(UiProgressMono bar)
    {
        var spare = Panel.RewardIcon.Node;
        spare.Position = bar.RewardIcon.Node.Position;
        spare.SetActive(true);
        bar.RewardSetActive(false);
        Panel.AppearEffect.SpawnUnder(spare.Parent, spare.AnchoredPosition);
        Tween.Sequence(Node)
            .Append(spare.ScaleTo(1.2f, 0.1f))
            .AppendInterval(0.05f)
            .Append(spare.ScaleTo(0.05f, 0.15f))
            .AppendCallback(ShowNextReward)
            .Append(spare.ScaleTo(1.3f, 0.15f))
            .Append(spare.ScaleTo(1, 0.1f))
            .OnComplete(() =>
            {
                bar.ChangeToNextRewardIcon();
                bar.RewardSetActive(true);
                spare.SetActive(false);
                PickNextAnimation();
            });
    }

    /// <summary>
    /// With rewards A and B queued, PlayAnimation takes A and the swap after the first fill takes
    /// B; the queue is then empty, so the next fill ends the run. An empty queue leaves the icon
    /// unchanged.
    /// </summary>
    private void ShowNextReward()
    {
        if (_rewardIconsToShow.TryDequeue(out var reward))
        {
            Panel.RewardIcon.InitUI(reward);
        }
    }
}
