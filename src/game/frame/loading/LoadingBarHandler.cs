using System.Collections;

namespace Pebblix.Frame;

/// <summary>Drives a filled image, by timed additions or towards a target, and writes its progress on a label.</summary>
public sealed class LoadingBarHandler(Image progressImage, Label? textPercent = null) : Component
{
    private const float UsualFrameSeconds = 0.0167f;
    private const float TweenSeconds = 0.5f;

    private float amountToAddPerFrame;
    private bool needUpdate;
    private bool waitForUser;

    public float FillAmount
    {
        get => progressImage.FillAmount;
        private set => progressImage.FillAmount = value;
    }

    public float TargetAmount { get; private set; }

    /// <summary>Adds to the fill, spread evenly over a time. Several additions may run at once.</summary>
    public void SetProgressPercent(float percent, float second)
    {
        LogRequest(percent, second);
        StartRoutine(AddOverTime(percent, second));
    }

    /// <summary>Only logs what is left to fill.</summary>
    public void SetIncrementProgressPercent(float percent, float second)
    {
        LogRequest(percent, second);
        Log.Info("Loading bar: left to fill " + (percent - FillAmount));
    }

    /// <summary>Holds the timed additions until <see cref="ContinueLoading"/>.</summary>
    public void WaitForUser() => waitForUser = true;

    public void ContinueLoading() => waitForUser = false;

    public IEnumerator ProgressPercentBySpeed(float percent, float speed)
    {
        for (var step = 0; step < percent / speed; step++)
        {
            FillAmount += speed;
            yield return null;
        }
    }

    /// <summary>Moves to a fill, covering the share <paramref name="speed"/> of the way in each frame; from empty if it is lower.</summary>
    public void SetProgressPercentBySpeed(int current, int target, float percent, float speed, bool showLevel = false)
    {
        if (percent < FillAmount)
        {
            FillAmount = 0;
        }

        TargetAmount = percent;
        amountToAddPerFrame = (percent - FillAmount) * speed;
        needUpdate = true;
        textPercent?.Text = showLevel ? $"Lvl {current}/{target}" : $"{current}/{target}";
    }

    public void DoneRunningProgress() => FillAmount = TargetAmount;

    public void BackToZeroAnim(string textToSet) => BackToPercentAnim(0, textToSet);

    public void BackToPercentAnim(float percent, string textToSet)
    {
        Tween.Value(() => FillAmount, fill => FillAmount = fill, percent, TweenSeconds).SetTarget(progressImage);
        textPercent?.Text = textToSet;
    }

    protected override void OnCreate() => FillAmount = 0;

    protected override void OnFrame()
    {
        if (needUpdate)
        {
            FillAmount = Math.Min(FillAmount + amountToAddPerFrame, TargetAmount);
            needUpdate = FillAmount < Math.Min(TargetAmount, 1);
        }
    }

    protected override void OnDisable()
    {
        if (needUpdate)
        {
            DoneRunningProgress();
            needUpdate = false;
        }
    }

    private static void LogRequest(float percent, float second) => Log.Info($"Loading bar: add {percent} in {second} seconds");

    private IEnumerator AddOverTime(float percent, float second)
    {
        var steps = (int)MathF.Round(second / (Time.Delta > 0 ? Time.Delta : UsualFrameSeconds));
        Log.Info($"Loading bar: spread over {steps} frames");
        for (var done = 0; done < steps;)
        {
            if (!waitForUser)
            {
                FillAmount += percent / steps;
                textPercent?.Text = $"{MathF.Round(FillAmount * 100)}%";
                done++;
            }

            yield return null;
        }
    }
}
