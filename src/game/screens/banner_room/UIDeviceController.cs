using Molvar.Ads;

namespace Pebblix.Screens;

/// <summary>Gives the room that the screens leave for the banner back to them once the ads are removed.</summary>
public sealed class UIDeviceController : Molvar.SingletonMono<UIDeviceController>
{
    public const float BannerRoom = 150;

    // Each with the height of its lower edge before it was first moved.
    private readonly Dictionary<Node, float?> _followers = [];

    /// <summary>Makes a node's lower edge follow the banner: one that is stretched upright grows, any other moves.</summary>
    public void Follow(Node node) => _followers.TryAdd(node, null);

    public void RefreshUIAfterRemoveAds()
    {
        if (AdsManager.instance.IsAdsRemoved())
        {
            SetHeight(0);
        }
    }

    public void SetBottomUIBonusLevel(Node bottomBar)
    {
        Follow(bottomBar);
        RefreshUIAfterRemoveAds();
    }

    public void SetHeight(float height)
    {
        foreach (var (node, firstPlace) in _followers.ToList())
        {
            if (node.IsDestroyed)
            {
                _followers.Remove(node);
                continue;
            }

            var first = firstPlace ?? node.OffsetMin.Y;
            _followers[node] = first;
            var move = new Vector2(0, first + height - BannerRoom - node.OffsetMin.Y);
            node.SetOffsets(node.OffsetMin + move, node.AnchorMin.Y == node.AnchorMax.Y ? node.OffsetMax + move : node.OffsetMax);
        }
    }

    protected override void OnStart() => RefreshUIAfterRemoveAds();
}
