namespace TrevinAds.Runtime;

/// <summary>The hooks between the mediation layer and the game, which it does not know.</summary>
public static class TrevinListener
{
    private static readonly StageLocal<Hooks> Current = new();

    public static Func<bool>? IsAdsRemoved { get => Current.Value.IsAdsRemoved; set => Current.Value.IsAdsRemoved = value; }

    public static Func<string, string>? GetRemoteConfigValue { get => Current.Value.GetValue; set => Current.Value.GetValue = value; }

    /// <summary>Filled by the layer: starts it, and reports whether that succeeded.</summary>
    public static Action<Action<bool>?>? OnTryInit { get => Current.Value.OnTryInit; set => Current.Value.OnTryInit = value; }

    private sealed class Hooks
    {
        public Func<bool>? IsAdsRemoved;
        public Func<string, string>? GetValue;
        public Action<Action<bool>?>? OnTryInit;
    }
}
