/*
 * Holds the ad manager's core: the adapter, the hooks that pause and resume the game, and the
 * device's advertising id. Init is reached from SetData once the save has been read, and it
 * creates the adapter a single time. The static members keep their values in Shared rather than in
 * the instance, so the game can set its hooks before a manager exists. Each frame the manager also
 * drives AdsLimiter.
 */
using Pebblix.Platform;
using Pebblix.Screens;
using TrevinAds.Runtime;

namespace Molvar.Ads;

/// <summary>The one way to ads. It owns the adapter and the remove-ads state, and knows none of the game's rules.</summary>
public sealed partial class AdsManager(TrevinSettings config, BannerPosition defaultBannerPosition) : SingletonMono<AdsManager>, ISaveData
{
    private static readonly StageLocal<Statics> Shared = new();

    /// <summary>
    /// Serves code that creates the manager without arguments, with default settings and the banner
    /// at the bottom.
    /// </summary>
    public AdsManager()
        : this(new TrevinSettings(), BannerPosition.Bottom)
    {
    }

    /// <summary>The device's advertising id, once the manager has started.</summary>
    public static string GAID { get => Shared.Value.GAID; set => Shared.Value.GAID = value; }

    /// <summary>The reason given for the last full-screen ad.</summary>
    public static string LastLocationShowAds { get => Shared.Value.LastLocation; set => Shared.Value.LastLocation = value; }

    public static Action? EventPauseGameOnBackground { get => Shared.Value.Pause; set => Shared.Value.Pause = value; }

    public static Action? EventResumeGame { get => Shared.Value.Resume; set => Shared.Value.Resume = value; }

    public TrevinSettings CurrentConfig => config;

    /// <summary>None until the save has been loaded.</summary>
    public TrevinAdsAdapter? Adapter { get; private set; }

    /// <summary>What the adapter last reported; <see cref="IsRewardAvailable"/> asks afresh.</summary>
    public bool isRewardedVideoAvailable { get; private set; }

    public static bool HasInternet() => Device.IsOnline;

    public static void PauseGameAtBackground()
    {
        EventPauseGameOnBackground?.Invoke();
        Sound.Paused = true;
    }

    /// <summary>
    /// Pauses are not counted: one call turns the sound back on, however many pauses came before.
    /// </summary>
    public static void ResumeGame()
    {
        EventResumeGame?.Invoke();
        Sound.Paused = false;
    }

    /// <summary>
    /// Gives an empty text when reading the id fails with an I/O or access error; other exceptions
    /// reach the caller.
    /// </summary>
    public static string GetAndroidAdvertiserId()
    {
        try
        {
            return AdvertisingId.Value;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("Native execution error getting GAID: " + error.Message);
            return "";
        }
    }

    public void Init()
    {
        Log.Warning("Init");
        // SetData calls this on every load, so a second call must not make another adapter or
        // subscribe to the event below again.
        if (Adapter is not null)
        {
            return;
        }

        var adapter = Adapter = new TrevinAdsAdapter();
        Node.With(new Node("AdsAdapter").Add(adapter));
        // The id is read inside the callback, so the adapter gets the value of that moment. The
        // steps below do not wait for it.
        UserIDController.WaitingForAppInstanceID(() => adapter.Init(CurrentConfig, UserIDController.AppInstanceID));
        adapter.SetBannerPosition(defaultBannerPosition);
        // The event belongs to the type, not to this adapter, and the handler only refreshes the
        // cached flag.
        BaseAdsAdapter.InternalEventOnRewardAdsChanged += available => isRewardedVideoAvailable = available;
        GAID = GetAndroidAdvertiserId();
    }

    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnFrame() => AdsLimiter.OnUpdate();

    private sealed class Statics
    {
        public string GAID = "";
        public string LastLocation = "";
        public bool IsBannerReady;
        public Action? Pause;
        public Action? Resume;
        public Action? ShowBanner;
        public Action? HideBanner;
        public Action<bool>? BannerChanged;
    }
}
