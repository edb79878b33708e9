/*
 * Runs one routine per ad format that keeps asking for the next ad. StartAdsThread starts and
 * stops the routines, each of which repeats passes for as long as its flag in mAdsEnable is set.
 * Pass picks the waits for a format, and Refill works them out lazily, so its conditions are read
 * afresh after each wait. An adapter takes part by setting mConfig and overriding the request,
 * availability and state methods.
 */
using System.Collections;

namespace Molvar.Ads;

public abstract partial class BaseAdsAdapter
{
    private const float StaggerSeconds = 2;
    private const float PollSeconds = 2;
    private const float RewardedPollSeconds = 2.3f;
    private const float ErrorSeconds = 6;
    private const float BannerSeconds = 30;

    private readonly bool[] mAdsEnable = new bool[(int)AdsType.NUM];
    private readonly Routine?[] mAdsThreadHolder = new Routine?[(int)AdsType.NUM];

    /// <summary>The request loops run only for an adapter that has one.</summary>
    protected BaseAdapterConfig? mConfig { get; set; }

    /// <summary>Switches each format's request loop on or off; the flags are in the order of <see cref="AdsType"/>.</summary>
    public virtual void StartAdsThread(IReadOnlyList<bool> status)
    {
        for (var i = 0; mConfig is not null && i < mAdsEnable.Length; i++)
        {
            // Acts on changes alone, so passing the same flags again does not restart a loop and
            // its first delay. The list needs a flag for each index below AdsType.NUM.
            if (status[i] != mAdsEnable[i])
            {
                // Set before the routine starts, because the loop reads this flag and ends when it
                // is false.
                mAdsEnable[i] = status[i];
                StopRoutine(mAdsThreadHolder[i]);
                mAdsThreadHolder[i] = status[i] ? StartRoutine(CRAutoRequestThread((AdsType)i)) : null;
            }
        }
    }

    protected virtual IEnumerator CRAutoRequestThread(AdsType type)
    {
        if (type != AdsType.RewardedVideo)
        {
            // Spreads the first requests out: with the default delay of 10, a format whose enum
            // value is 1 waits 10 + 2 * 1 = 12 seconds. Rewarded videos skip this and start at
            // once.
            yield return Wait.Seconds((mConfig?.AdsFirstDelayTime ?? 0) + StaggerSeconds * (int)type);
        }

        while (mAdsEnable[(int)type])
        {
            var slept = false;
            foreach (var seconds in Pass(type))
            {
                slept |= type == AdsType.Interstitial;
                yield return Wait.Seconds(seconds);
            }

            // Keeps a pass without waits from spinning for ever inside one frame. Waits count as
            // sleep for interstitials alone, so a banner pass takes 30 + 2 = 32 seconds.
            if (!slept)
            {
                yield return Wait.Seconds(PollSeconds);
            }
        }
    }

    protected virtual void RequestInterstitialAds()
    {
    }

    protected virtual void RequestRewardAds()
    {
    }

    /// <summary>Asks for an ad once the last is used up, and gives the waits that this takes.</summary>
    private static IEnumerable<float> Refill(float poll, Func<bool> showing, Func<bool> available, Action request, Func<AdsLoadState> state)
    {
        while (showing())
        {
            yield return poll;
        }

        while (available())
        {
            yield return poll;
        }

        // Reached only when no ad is showing and none is in stock. If the state is then neither
        // Downloading nor Error, the pass ends here without a further wait.
        request();
        while (state() == AdsLoadState.Downloading)
        {
            yield return poll;
        }

        if (state() == AdsLoadState.Error)
        {
            yield return ErrorSeconds;
        }
    }

    private IEnumerable<float> Pass(AdsType type)
    {
        switch (type)
        {
            case AdsType.Banner:
                return [BannerSeconds];
            case AdsType.Interstitial:
                return Refill(
                    PollSeconds, () => mInterstitialShowing, IsInterstitialAvailable, RequestInterstitialAds, InterstitialLoadState);
            case AdsType.RewardedVideo:
                return Refill(
                    RewardedPollSeconds, () => RewardedVideoShowing, IsRewardedVideoAvailable, RequestRewardAds, RewardedVideoLoadState);
            default:
                Log.Error("Missing request function for ads type " + type);
                return [];
        }
    }
}
