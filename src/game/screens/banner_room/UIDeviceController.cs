using Molvar.Ads;

namespace Pebblix.Screens;

/// <summary>
/// Gives the screens the room that they leave for the banner whenever no banner can stand there: once the ads are removed,
/// and for as long as none has loaded, as when the game starts offline.
/// </summary>
public sealed class UIDeviceController : Molvar.SingletonMono<UIDeviceController>
{
    public const float BannerRoom = 150;

    // Each with the height of its lower edge before it was first moved.
    private readonly Dictionary<Node, float?> _followers = [];

    private float _height = BannerRoom;
    private bool _removed;

    /// <summary>The room that the screens leave at the bottom: all of it while a banner has loaded and the ads are on.</summary>
    public static float RoomFor(bool adsRemoved, bool bannerLoaded) => !adsRemoved && bannerLoaded ? BannerRoom : 0;

    /// <summary>Makes a node's lower edge follow the banner: one that is stretched upright grows, any other moves.</summary>
    public void Follow(Node node)
    {
        // Each level and bonus game brings bars of its own, and the room seldom changes: the followers that went with the
        // screens before are let go here, or a long session would keep every screen it left.
        foreach (var gone in _followers.Keys.Where(static follower => follower.IsDestroyed).ToList())
        {
            _followers.Remove(gone);
        }

        if (_followers.TryAdd(node, null) && _height != BannerRoom)
        {
            SetHeight(_height);
        }
    }

    public void RefreshUIAfterRemoveAds()
    {
        if (AdsManager.instance.IsAdsRemoved())
        {
            _removed = true;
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
        _height = height;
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

    protected override void OnStart()
    {
        RefreshUIAfterRemoveAds();
        SetHeight(RoomFor(_removed, AdsManager.IsBannerReady));
    }

    // A banner that comes gets its room as soon as no press is held, since it would stand over the buttons meanwhile; a
    // button held just then stays under the finger, and the board is no follower. Once loaded it stays, so only the removal
    // of the ads closes the room again.
    protected override void OnFrame()
    {
        if (_height != BannerRoom && !Input.Held && RoomFor(_removed, AdsManager.IsBannerReady) == BannerRoom)
        {
            SetHeight(BannerRoom);
        }
    }
}
