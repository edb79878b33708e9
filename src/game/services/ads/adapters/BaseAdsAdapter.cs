using System.Runtime.CompilerServices;

namespace Molvar.Ads;

/// <summary>Base of what stands between the ad manager and an ad service: the state that all adapters share.</summary>
public abstract partial class BaseAdsAdapter : Component
{
    private static readonly StageLocal<StrongBox<Action<bool>?>> RewardAdsChanged = new();

    /// <summary>Told whether a video is ready, whenever that may have changed.</summary>
    public static Action<bool>? InternalEventOnRewardAdsChanged
    {
        get => RewardAdsChanged.Value.Value;
        set => RewardAdsChanged.Value.Value = value;
    }

    /// <summary>Whether the banner is wanted on screen.</summary>
    public bool MBannerVisibility { get; protected set; } = true;

    public bool RewardedVideoShowing { get; protected set; }

    protected bool mInited { get; private set; }

    protected BannerPosition mBannerPosition { get; private set; } = BannerPosition.Bottom;

    /// <summary>Whether any full-screen ad is up, a video included.</summary>
    protected bool mInterstitialShowing { get; set; }

    protected Action<bool>? mInterstitialEndCallback { get; set; }

    protected Action<bool>? mVideoRewardCallback { get; set; }

    protected string mIntersReason { get; private set; } = "";

    protected string mRewardReason { get; private set; } = "";

    public virtual void Init(params object?[] parameters) => mInited = true;

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;

    public virtual void ShowAdsBanner() => MBannerVisibility = true;

    public virtual void HideAdsBanner() => MBannerVisibility = false;

    /// <summary>Answers whether the request was accepted; only then is the callback the adapter's to call.</summary>
    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string reason)
    {
        mIntersReason = reason;
        mInterstitialEndCallback = callback;
        return false;
    }

    /// <inheritdoc cref="ShowAdsInterstitial"/>
    public virtual bool ShowAdsReward(Action<bool>? callback, string reason)
    {
        mRewardReason = reason;
        mVideoRewardCallback = callback;
        return false;
    }

    public virtual bool IsInterstitialAvailable() => false;

    public virtual AdsLoadState InterstitialLoadState() => AdsLoadState.Idle;

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual AdsLoadState RewardedVideoLoadState() => AdsLoadState.Idle;

    public virtual void ResetRewardReason() => mRewardReason = "";

    public virtual void ResetIntersReason() => mIntersReason = "";

    public void AddRewardCallback(Action<bool> callback) => mVideoRewardCallback += callback;
}
