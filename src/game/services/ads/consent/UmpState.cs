namespace Pebblix.Services;

/// <summary>How far the ad-consent flow has come.</summary>
public enum UmpState
{
    Idle,
    Loading,
    Loaded,
    Done,
}
