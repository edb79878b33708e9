using Pebblix.Platform;

namespace TrevinAds.Runtime.Core.Formats;

/// <summary>The rewarded-video format, which stays open to a player who has removed ads.</summary>
public sealed class RewardedController : FullScreenController
{
    public RewardedController(TrevinSettings settings, FullScreenUnit unit)
        : base(unit, settings.rewardedPlacementId, removable: false) =>
        unit.RewardEarned += placement => OnEarnedReward?.Invoke(placement);

    public event Action<string>? OnEarnedReward;
}
