namespace Pebblix.Services;

/// <summary>The hooks through which the ad framework learns that ads are removed.</summary>
public static class RemoveAdChecker
{
    public static Action? OnRemoveAd { get; set; }

    public static Func<bool>? IsRemovedAd { get; set; }

    public static Action? OnDeleteRemoveAd { get; set; }
}
