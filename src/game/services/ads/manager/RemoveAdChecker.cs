namespace Molvar.Ads;

/// <summary>The hooks through which the ad manager and the game's own store agree on whether ads are removed.</summary>
public static class RemoveAdChecker
{
    private static readonly StageLocal<Hooks> Current = new();

    public static Func<bool>? IsRemovedAd { get => Current.Value.IsRemovedAd; set => Current.Value.IsRemovedAd = value; }

    public static Action? OnRemoveAd { get => Current.Value.OnRemoveAd; set => Current.Value.OnRemoveAd = value; }

    public static Action? OnDeleteRemoveAd { get => Current.Value.OnDeleteRemoveAd; set => Current.Value.OnDeleteRemoveAd = value; }

    private sealed class Hooks
    {
        public Func<bool>? IsRemovedAd;
        public Action? OnRemoveAd;
        public Action? OnDeleteRemoveAd;
    }
}
