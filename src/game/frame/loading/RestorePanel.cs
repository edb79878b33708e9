using System.Collections;

namespace OrvaneLibs;

/// <summary>The full-screen overlay that blocks input while the game waits, with a spinner or the ad break's bar.</summary>
public sealed class RestorePanel(Node overlay, Image spinner, Label status, Node adBreakPanel, Image adBreakBar)
    : MonoSingleton<RestorePanel>
{
    /// <summary>The one text that times out and that <see cref="Hide"/> ends.</summary>
    public const string Loading = "LOADING";
    public const string AdBreak = "AD BREAK...";

    // The spin and the time-out advance by this much in every frame, whatever the time scale.
    private const float Tick = 0.02f;
    private const float TimeOutLimit = 35;
    private const float BarDelaySeconds = 0.1f;
    private const float BarSeconds = 0.9f;

    private float timeOut;
    private float showAdTimer;
    /// <summary>The ad break's bar is filling (startCount).</summary>
    private bool _barFilling;
    private Routine? pendingHide;

    public static bool didCallFromRestore { get; set; }

    public float speed { get; init; } = 10;

    /// <summary>How long, in real seconds, <see cref="Hide"/> leaves its status up.</summary>
    public float waitingTime { get; init; } = 2;

    public bool IsStarted { get; private set; }

    /// <summary>Shows the overlay; a hide still waiting to happen is called off, so that it cannot drop the new wait.</summary>
    public void Show(string text = Loading)
    {
        StopRoutine(pendingHide);
        _barFilling = false;
        IsStarted |= text == Loading;
        if (text == AdBreak)
        {
            Tween.Delay(BarDelaySeconds, StartBar).SetTarget(this);
            adBreakBar.FillAmount = 0;
        }

        ShowAdBreakPanel(text == AdBreak);
        timeOut = 0;
        showAdTimer = 0;
        overlay.SetActive(true);
        UpdateStatus(text);
    }

    /// <summary>Ends a "LOADING" overlay after showing a last status for a while.</summary>
    public void Hide(string status)
    {
        if (IsStarted)
        {
            IsStarted = false;
            UpdateStatus(status);
            StopRoutine(pendingHide);
            pendingHide = StartRoutine(DelayHide());
        }
    }

    public void InstantHide()
    {
        Log.Info("didCallFromRestore: " + didCallFromRestore);
        IsStarted = false;
        PutAway();
    }

    public void UpdateStatus(string text) => status.Text = text;

    public void UpdateFillImage(float percent)
    {
        Log.Info("RestorePanel - percent " + percent);
        adBreakBar.FillAmount = percent;
    }

    protected override void OnCreate() => PutAway();

    protected override void OnFrame()
    {
        if (!overlay.ActiveSelf)
        {
            return;
        }

        if (IsStarted && (timeOut += Tick) > TimeOutLimit)
        {
            Hide("TIME OUT");
        }

        if (_barFilling)
        {
            showAdTimer += Time.UnscaledDelta;
            adBreakBar.FillAmount = showAdTimer / BarSeconds;
            _barFilling = showAdTimer <= BarSeconds;
        }

        spinner.Node.Rotation += speed * Tick;
    }

    private void StartBar()
    {
        Log.Info("RestorePanel - startCount = true;");
        _barFilling = true;
    }

    private IEnumerator DelayHide()
    {
        Log.Info("Delay Hide");
        yield return Wait.RealSeconds(waitingTime);
        didCallFromRestore = false;
        PutAway();
    }

    private void PutAway()
    {
        overlay.SetActive(false);
        ShowAdBreakPanel(false);
    }

    private void ShowAdBreakPanel(bool shown)
    {
        adBreakPanel.SetActive(shown);
        status.Node.SetActive(!shown);
        spinner.Node.SetActive(!shown);
    }
}
