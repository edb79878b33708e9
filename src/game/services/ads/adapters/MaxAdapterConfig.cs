/*
 * Keeps two ad unit ids for each format and lets the caller choose with one flag: the getters give
 * the pre-bidding id when usePrebid is true and the plain one otherwise, with no fall-back from
 * one to the other.
 */
namespace Molvar.Ads;

/// <summary>Adapter settings with a plain and a pre-bidding ad unit for each format.</summary>
public sealed record MaxAdapterConfig : BaseAdapterConfig
{
    public string maxAndroidBanner { get; init; } = "";

    public string maxAndroidInter { get; init; } = "";

    public string maxAndroidReward { get; init; } = "";

    public string prebidAndroidBanner { get; init; } = "";

    public string prebidAndroidInter { get; init; } = "";

    public string prebidAndroidReward { get; init; } = "";

    public string GetBannerAdID(bool usePrebid) => usePrebid ? prebidAndroidBanner : maxAndroidBanner;

    public string GetIntersAdID(bool usePrebid) => usePrebid ? prebidAndroidInter : maxAndroidInter;

    public string GetRewardedAdID(bool usePrebid) => usePrebid ? prebidAndroidReward : maxAndroidReward;
}
