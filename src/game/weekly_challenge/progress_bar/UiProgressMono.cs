using ORVGameEvent.DynamicReward;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>The bar between the season's object and a checkpoint's reward. It plays queued values one at a time.</summary>
public sealed class UiProgressMono(
    Image progressBar,
    Label numericalProgress,
    Image objectIcon,
    AssignableRewardItem rewardIcon,
    DoubleCollectListener? doubleCollectListener) : Component
{
    private const float FillSeconds = 0.35f;

    private Queue<RewardData> _rewardIconsToShow = [];
    private Queue<Progress>? _progressesToShow;

    public event Action? OnDoneAnimationEvent;

    public Image ObjectIcon => objectIcon;

    public AssignableRewardItem RewardIcon => rewardIcon;

    public Progress CurrentProgress { get; private set; }

    public bool IsAnimating { get; private set; }

    public bool IsAnimationPending => _progressesToShow is { Count: > 0 };

    public void Init(RewardData? rewardIconToShow, Progress progressToShow, Sprite? objectIconToShow)
    {
        if (rewardIconToShow is null || progressToShow.Target == 0 || objectIconToShow is null)
        {
            Log.Error("Weekly Challenge - Ui Progress Mono First Invalid");
            progressToShow = default;
        }
        else
        {
            rewardIcon.InitUI(rewardIconToShow);
            objectIcon.Sprite = objectIconToShow;
        }

        SetNumericalProgress(progressToShow);
        SetProgressBar(progressToShow);
        RewardSetActive(progressToShow.Target > 0);
        IconSetActive(progressToShow.Target > 0);
    }

    public void SetupDataForAnimation(Queue<RewardData> rewardIconsToShow, Queue<Progress> progressesToShow) =>
        (_rewardIconsToShow, _progressesToShow) = (rewardIconsToShow, progressesToShow);

    /// <summary>Fills up to the next queued value. False when no fill runs, and so no end will be reported.</summary>
    public bool PlayAnimation()
    {
        if (IsAnimating)
        {
            Log.Warning("Weekly Challenge - Ui Progress Mono Is Playing Animation");
            return true;
        }

        if (_progressesToShow is not { } queue || !queue.TryDequeue(out var next))
        {
            Log.Error(_progressesToShow is null
                ? "Weekly Challenge - Ui Progress Mono Data Invalid When Try To Play Animation"
                : "Weekly Challenge - Ui Progress Mono Can't Play Animation");
            return false;
        }

        IsAnimating = true;
        if (next.Current > 0)
        {
            ActionDelegate.PlayAudio(nameof(AudioID.HomeProgressAnimationBar), isLoop: false);
        }

        Tween.Value(CurrentProgress.Current, next.Current, FillSeconds, ShowPartly).SetTarget(Node).OnComplete(() => EndFill(next, queue));
        return true;
    }

    public void ChangeToNextRewardIcon()
    {
        if (_rewardIconsToShow.TryDequeue(out var reward))
        {
            rewardIcon.InitUI(reward);
        }
    }

    public void ChangeProgressUiColor(Color color)
    {
        objectIcon.Color = progressBar.Color = numericalProgress.Color = color;
        rewardIcon.ChangeColor(color);
    }

    public void ShowDoubleCollect() => doubleCollectListener?.Node.SetActive(true);

    public void HideDoubleCollect() => doubleCollectListener?.Node.SetActive(false);

    public void SetNumericalProgress(Progress progress) =>
        (CurrentProgress, numericalProgress.Text) = (progress, $"{progress.Current}/{progress.Target}");

    public void SetProgressBar(Progress progress) => progressBar.FillAmount = (float)progress.Current / Math.Max(progress.Target, 1);

    public void IconSetActive(bool value) => objectIcon.Node.SetActive(value);

    public void RewardSetActive(bool value) => rewardIcon.SetActive(value);

    private void ShowPartly(float collected)
    {
        SetNumericalProgress(CurrentProgress with { Current = (int)collected });
        progressBar.FillAmount = collected / Math.Max(CurrentProgress.Target, 1);
    }

    private void EndFill(Progress reached, Queue<Progress> queue)
    {
        var goesOn = queue.TryPeek(out var following);
        if (goesOn)
        {
            ActionDelegate.PlayAudio(nameof(AudioID.HomeProgressAnimationHitIcon), isLoop: false);
        }

        SetNumericalProgress(goesOn && reached.IsFull ? following with { Current = 0 } : reached);
        SetProgressBar(CurrentProgress);
        IsAnimating = false;
        OnDoneAnimationEvent?.Invoke();
    }
}
