using Pebblix.Board;

namespace Pebblix.Services;

/// <summary>The strip that announces an ad break. Once it has run out, the next finished move brings the ad.</summary>
public sealed class CountDownAdBreak(Node panel, Label txtCountDown) : Component
{
    private const float CountdownSeconds = 6;
    private const float AwayX = 400;
    private const float OvershootX = -76;
    private const float RestX = -71;
    private const float SlideSeconds = 0.5f;
    private const float SettleSeconds = 0.1f;
    private const float LingerSeconds = 0.5f;

    private static readonly StageLocal<State> Current = new();

    // From the request for the ad, or the start of the slide out: this countdown must not ask again.
    private bool _spent;

    public static float timer { get => Current.Value.Timer; private set => Current.Value.Timer = value; }

    /// <summary>Whether the strip is up.</summary>
    public static bool isPlay { get => Current.Value.IsPlay; private set => Current.Value.IsPlay = value; }

    /// <summary>Whether the break is armed.</summary>
    public static bool IsShowAdBreak { get => Current.Value.IsArmed; private set => Current.Value.IsArmed = value; }

    public Action? ActionAdBreak { get; set; }

    /// <summary>Called after each finished move.</summary>
    public static void CheckShowAdBreak()
    {
        if (isPlay && !Config.IsPopup)
        {
            IsShowAdBreak = timer <= 0;
            Log.Info("CheckShowAdBreak");
        }
    }

    public bool IsShow() => isPlay;

    public void StopPlayAdBreak() => IsShowAdBreak = false;

    public void Show()
    {
        if (!isPlay)
        {
            timer = CountdownSeconds;
            UpdateUIText((int)timer);
            PlayAnimationUp();
            IsShowAdBreak = _spent = false;
        }
    }

    public void Close() => PlayAnimationDown(LingerSeconds);

    /// <summary>Calls the break off, also while the strip is still sliding in.</summary>
    public void Hide()
    {
        IsShowAdBreak = false;
        if (panel.ActiveSelf && !_spent)
        {
            PlayAnimationDown(delay: 0);
        }
    }

    public void HideAndResetDeltaTime()
    {
        LogicAdsManager.resetDeltaTime();
        Hide();
    }

    protected override void OnFrame()
    {
        if (!isPlay || _spent)
        {
            return;
        }

        if (PebblixManager.Ins.MoveCount() < LogicAdsManager.FewestMovesForAdBreak)
        {
            Log.Info("HideAndResetDeltaTime:!!!");
            HideAndResetDeltaTime();
        }
        else if (timer <= 0 && IsShowAdBreak)
        {
            _spent = true;
            ActionAdBreak?.Invoke();
            IsShowAdBreak = false;
        }
        else
        {
            var shown = (int)timer;
            timer = Math.Max(0, timer - Time.Delta);
            if ((int)timer < shown)
            {
                UpdateUIText((int)timer);
            }
        }
    }

    // A level that is left in mid-countdown must not hand its break to the next.
    protected override void OnDisable()
    {
        panel.KillTweens();
        PutAway();
    }

    private void UpdateUIText(int seconds) => txtCountDown.Text = "Ad will appear in " + seconds;

    private void PlayAnimationUp()
    {
        panel.KillTweens();
        panel.AnchoredPosition = panel.AnchoredPosition with { X = AwayX };
        panel.SetActive(true);
        panel.AnchorMoveXTo(OvershootX, SlideSeconds).OnComplete(() =>
        {
            panel.AnchorMoveXTo(RestX, SettleSeconds);
            isPlay = true;
        });
    }

    private void PlayAnimationDown(float delay)
    {
        _spent = true;
        panel.KillTweens();
        panel.AnchorMoveXTo(AwayX, SlideSeconds).SetDelay(delay).OnComplete(PutAway);
    }

    private void PutAway()
    {
        panel.SetActive(false);
        isPlay = false;
    }

    private sealed class State
    {
        public float Timer;
        public bool IsPlay;
        public bool IsArmed;
    }
}
