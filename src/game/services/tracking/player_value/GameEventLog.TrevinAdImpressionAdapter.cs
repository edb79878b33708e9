/*
 * Adapts one impression of the game's own mediation to the shape that ImpressionSuccessEvent
 * reads, working out each property on access and giving empty text where this layer has no value.
 */
using Molvar.Ads;
using Pebblix.Platform;

namespace Pebblix.Services;

public static partial class GameEventLog
{
    /// <summary>An impression of the game's own mediation layer.</summary>
    public sealed class TrevinAdImpressionAdapter(AdImpression impression, AdsType adType) : IAdImpressionInfo
    {
        public string MediationType => "trevin";

        public double Revenue => (double)impression.Revenue;

        /// <summary>
        /// INTER and REWARDED must match entries of FullScreenFormats, or the revenue event loses
        /// its location.
        /// </summary>
        public string AdFormat => adType switch
        {
            AdsType.Banner => "BANNER",
            AdsType.Interstitial => "INTER",
            AdsType.RewardedVideo => "REWARDED",
            _ => "",
        };

        public string NetworkName => impression.Network ?? "";

        public string RevenuePrecision => "";

        public string AdUnitIdentifier => impression.PlacementId ?? "";

        public string Placement => "";

        public string NetworkPlacement => "";
    }
}
