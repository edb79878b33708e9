/*
 * Starts the ad service and publishes a controller for each format it offers. Setup stores the
 * settings and leaves a start action in TrevinListener.OnTryInit; when that runs, it refreshes the
 * remote switches and calls Initialize, and the service's answer leads to FinishStart through the
 * main-thread dispatcher. Banner, Interstitial and Rewarded stay null until a start has succeeded,
 * so callers must allow for that.
 */
using Pebblix.Platform;
using TrevinAds.Runtime.Core.Formats;

namespace TrevinAds.Runtime;

/// <summary>The mediation layer's front: starts the ad service once and then holds a controller for each format.</summary>
public static class TrevinAdManager
{
    private static readonly StageLocal<State> Current = new();

    public static BannerController? Banner => Current.Value.Banner;

    public static InterstitialController? Interstitial => Current.Value.Interstitial;

    public static RewardedController? Rewarded => Current.Value.Rewarded;

    /// <summary>Left to a game that wants one; the start makes none.</summary>
    public static AppOpenController? AppOpen { get => Current.Value.AppOpen; set => Current.Value.AppOpen = value; }

    public static TrevinSettings settings => Current.Value.Settings;

    public static TrevinAdRemoteConfigManager? remoteConfig => Current.Value.RemoteConfig;

    public static bool initialized => Current.Value.Initialized;

    public static bool initializing => Current.Value.Initializing;

    /// <summary>A later call replaces the settings, but the user stays the first one.</summary>
    public static void Setup(TrevinSettings newSettings, string? appInstanceId)
    {
        Current.Value.Settings = newSettings;
        Current.Value.RemoteConfig = new TrevinAdRemoteConfigManager(newSettings);
        // Only the first call installs the action, which fixes its appInstanceId. The settings and
        // switches are looked up when the action runs, so those of a later Setup do count.
        TrevinListener.OnTryInit ??= onInitialized =>
        {
            // Must precede Initialize, whose options read the switches; until a first update both
            // count as off.
            UpdateConfigValue();
            Initialize(appInstanceId, onInitialized);
        };
    }

    public static void UpdateConfigValue() => remoteConfig?.UpdateValue();

    public static bool IsAdRemoved() => TrevinListener.IsAdsRemoved?.Invoke() == true;

    /// <summary>Never calls back while another start is under way, nor without an app key.</summary>
    public static void Initialize(string? userId, Action<bool>? onInitialized)
    {
        if (initialized)
        {
            onInitialized?.Invoke(true);
            return;
        }

        if (initializing || !settings.HasResolvedAppKey)
        {
            return;
        }

        // Both are fetched before the start, so the completion uses the same service and
        // dispatcher whenever it arrives.
        var (service, mainThread) = (HouseAds.Current, MainThreadDispatcher.I);
        var options = new AdStartOptions(
            settings.ResolveAppKey(),
            new AdUser(string.IsNullOrEmpty(userId) ? Device.Id : userId),
            remoteConfig?.EnableTest() == true,
            remoteConfig?.EnableVerboseLogs() == true);
        // Set before Start, so that a second call made while the service is starting stops at the
        // check above.
        Current.Value.Initializing = true;
        service.Start(options, success => mainThread.Enqueue(() => FinishStart(service, success, onInitialized)));
    }

    public static void SetUserPropertyString(string key, string value)
    {
        var service = HouseAds.Current;
        // Replaces the user with a copy that has the entry added; a key set twice keeps the later
        // value.
        service.User = service.User with { Custom = service.User.Custom.SetItem(key, value) };
    }

    private static void FinishStart(HouseAds service, bool success, Action<bool>? onInitialized)
    {
        var state = Current.Value;
        // After a failure this stays false and no controllers are made, so the calls below do
        // nothing and a later Initialize can try again.
        state.Initialized = success;
        if (success)
        {
            state.Banner = new BannerController(settings, service.Banner);
            state.Interstitial = new InterstitialController(settings, service.Interstitial);
            state.Rewarded = new RewardedController(settings, service.Rewarded);
        }

        // The caller attaches its listeners here, before the first load can end.
        onInitialized?.Invoke(success);
        Banner?.CreateIfNeeded();
        Interstitial?.Load();
        Rewarded?.Load();
        // Cleared last, so a retry made from inside onInitialized after a failure is ignored; it
        // has to wait until this method has ended.
        state.Initializing = false;
    }

    private sealed class State
    {
        public TrevinSettings Settings = new();
        public TrevinAdRemoteConfigManager? RemoteConfig;
        public BannerController? Banner;
        public InterstitialController? Interstitial;
        public RewardedController? Rewarded;
        public AppOpenController? AppOpen;
        public bool Initialized;
        public bool Initializing;
    }
}
