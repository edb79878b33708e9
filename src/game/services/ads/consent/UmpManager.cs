using System.Collections;
using Pebblix.Platform;

namespace Pebblix.Services;

/// <summary>Runs the ad-consent flow once, and tells the start-up screen how long to wait for it.</summary>
public sealed class UmpManager(IConsentService consent) : Component
{
    private bool consentInfoUpdated;
    private bool isTimeOutTrackerRunning;

    public static UmpManager? I => Scenes.Find<UmpManager>();

    public float timeOutDuration { get; init; } = 4;

    public UmpState UmpState { get; private set; }

    /// <summary>The form has been asked for, or the update failed.</summary>
    public bool PopupLoaded { get; private set; }

    /// <summary>The form was answered or not needed, or the update failed.</summary>
    public bool ConsentDone { get; private set; }

    public bool IsTimeOut { get; private set; }

    private IConsentService Service => consent;

    public static bool WaitForConsentIfNeeded() => I?.WaitForConsent() == true;

    public static void ResetConsent() => I?.Service.Reset();

    /// <summary>
    /// Lets the start-up go on unless a form is up, which it must wait for. Once it has gone on no form may come any more:
    /// one would stand over the game, which does not wait for it.
    /// </summary>
    public static bool TryEndWait() => I?.TryEndWaitHere() != false;

    /// <summary>Whether the caller should wait on. The first call starts the time-out.</summary>
    public bool WaitForConsent()
    {
        if (!isTimeOutTrackerRunning)
        {
            isTimeOutTrackerRunning = true;
            StartRoutine(When(Wait.Seconds(timeOutDuration), () => IsTimeOut = true));
        }

        return !IsTimeOut;
    }

    public bool IsConsentLoaded() => consent.IsFormAvailable && consent.Status == ConsentNeed.Required;

    public void CheckAndLoadConsentFormByCoroutine() => StartRoutine(When(Wait.Until(() => consentInfoUpdated), LoadForm));

    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnStart()
    {
        UmpState = UmpState.Loading;
        consent.Update(OnConsentInfoUpdated);
    }

    private static IEnumerator When(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private bool TryEndWaitHere()
    {
        if (PopupLoaded && UmpState != UmpState.Done && IsConsentLoaded())
        {
            return false;
        }

        IsTimeOut = true;
        return true;
    }

    private void OnConsentInfoUpdated(string? error)
    {
        UmpState = UmpState.Loaded;
        consentInfoUpdated = true;
        if (error is null)
        {
            LoadForm();
        }
        else
        {
            PopupLoaded = ConsentDone = true;
        }
    }

    private void LoadForm()
    {
        if (!IsTimeOut)
        {
            ConsentDone = false;
            PopupLoaded = true;
            consent.ShowFormIfRequired(OnFormAnswered);
        }
    }

    private void OnFormAnswered(string? error)
    {
        if (error is null)
        {
            ConsentDone = IsTimeOut = true;
        }
        else
        {
            Log.Error(error);
        }

        UmpState = UmpState.Done;
    }
}
