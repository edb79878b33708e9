namespace Pebblix.Services;

/// <summary>Whether the next return to the game may show an interstitial.</summary>
public static class SessionFlag
{
    public static bool Enable { get; set; } = true;
}
