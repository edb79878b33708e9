namespace Pebblix.Services;

/// <summary>Runs the ad-consent flow.</summary>
public sealed class UmpManager : Component
{
    public static UmpManager? I => null;

    public UmpState UmpState => UmpState.Done;

    public bool PopupLoaded => false;

    public bool ConsentDone => false;

    public static bool WaitForConsentIfNeeded() => false;

    public bool IsConsentLoaded() => false;
}
