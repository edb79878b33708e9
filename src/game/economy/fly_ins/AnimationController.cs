using Pebblix.Screens;
using static Pebblix.Economy.UIItemReward;

namespace Pebblix.Economy;

/// <summary>Plays the fly-ins of rewards, and adds the coins and the unlimited lives of a reward list as they land.</summary>
/// <remarks>Fly-ins may overlap. The action handed to one runs exactly once: when it lands, or before the save on quit.</remarks>
/// <param name="rewardList">Holds the entries of the pack that was granted last.</param>
/// <param name="band">The plate that the fly-ins of a pressed row play on.</param>
public sealed class AnimationController(RewardTargets targets, Fountains fountains, UIListView rewardList, FlyInBand band)
    : MonoSingleton<AnimationController>
{
    private const float KeyShrinkSeconds = 0.4f;

    /// <summary>How near the view's top edge a launch may lie, so that the amount rising above it on its plate stays in sight.</summary>
    private const float LaunchTopEdge = 360;

    /// <summary>How near the bottom edge: room for what stands under the launch, the band's lower part and the boosters.</summary>
    private const float LaunchBottomEdge = 200;

    /// <summary>The row pressed for the grant that runs now, as a view point, with its size, and whether the band covers it.</summary>
    private (Vector2 Place, Vector2 Size, bool Covered)? _launch;

    /// <summary>Reward lists whose steps are still to come, which start where the list's first step did.</summary>
    private int _lists;

    /// <summary>Whose counters the fly-ins aim at.</summary>
    public enum Type
    {
        Home,
        Popup,
    }

    /// <summary>Where the boosters of a reward list fly.</summary>
    public enum TypeTarget
    {
        Shop,
        Home,
    }

    public Type TypeCoinAim { get; private set; }

    public CoinFountainController CoinFountainController => fountains.Coins;

    public StarFountainController StarFountainController => fountains.Stars;

    public BoosterAnimController BoosterAnimController => fountains.Boosters;

    public KeyFountainController KeyFountainController => fountains.Key;

    public bool IsPlaying => fountains.AnyPlaying;

    private bool IsShopPopupOpen => TypeCoinAim == Type.Popup;

    public static void CreateItemListWithBundleValue(UIListView list, IAPGameManager.BundleValue value)
    {
        UIItemRewardData[] entries =
        [
            new(TypeReward.coin, value.coins),
            new(TypeReward.hammer, value.hammer),
            new(TypeReward.broom, value.broom),
            new(TypeReward.shuffle, value.shuffle),
            new(TypeReward.fan, value.fan),
            new(TypeReward.heart, value.hearts),
        ];
        foreach (var entry in entries.Where(entry => entry.Total != 0))
        {
            list.addItem(entry);
        }
    }

    public void PlayReceivingRewardAnim(IAPGameManager.BundleValue bundleValue, Action? callback, TypeTarget typeTarget)
    {
        rewardList.clearAll();
        CreateItemListWithBundleValue(rewardList, bundleValue);
        PlayReceivingRewardAnim(rewardList, callback, typeTarget);
    }

    public void PlayReceivingRewardAnim(UIListView rewardItemList, Action? callback, TypeTarget target)
    {
        Log.Info("PlayReceivingRewardAnim");
        PlayReceivingRewardAnim(EntriesOf(rewardItemList), callback, target);
    }

    /// <summary>Flies in the coins, the unlimited lives and the boosters, in turn. The boosters are the caller's to add.</summary>
    public void PlayReceivingRewardAnim(IEnumerable<UIItemRewardData> rewards, Action? callback, TypeTarget target)
    {
        // The caller may refill its list while the coins are still in the air.
        var entries = rewards.ToList();
        var coins = (int)TotalOf(TypeReward.coin);
        var hours = TotalOf(TypeReward.heart);
        var boosterTarget = target == TypeTarget.Home ? targets.PlayButton : GetTargetBooster();
        var launched = Launch();
        _lists++;
        PlayCoinFountain(CoinsLanded, coins);

        float TotalOf(TypeReward kind) => entries.FindLast(entry => entry.TypeReward == kind)?.Total ?? 0;

        void CoinsLanded()
        {
            UpdateUICoins(coins);
            if (hours > 0)
            {
                PlayLiveFountain(HeartLanded, hours, GetTargetLive());
            }
            else
            {
                PlayBoostersAnim(entries, Ended, boosterTarget);
            }
        }

        void HeartLanded()
        {
            UpdateUILives(hours);
            PlayBoostersAnim(entries, Ended, boosterTarget);
        }

        void Ended()
        {
            _lists--;
            launched?.Invoke();
            callback?.Invoke();
        }
    }

    /// <summary>Runs a grant whose fly-ins begin on the row that was pressed for it.</summary>
    /// <param name="cover">Lays the band over the row, which stays under the fly-ins; a popup that closes as it grants leaves none.</param>
    public static void LaunchFrom(Node row, Action grant, bool cover = true)
    {
        if (InstanceOrNull is not { } controller)
        {
            grant();
            return;
        }

        controller._launch = (row.ViewPosition, row.Size, cover);
        try
        {
            grant();
        }
        finally
        {
            controller._launch = null;
        }
    }

    /// <summary>Only shows the coins; <paramref name="action"/> adds them.</summary>
    public void PlayCoinFountain(Action? action, int coins, Node? desGoalCoin = null, Label? txtCoin = null)
    {
        var counter = IsShopPopupOpen ? targets.PopupCoins : targets.HomeCoins;
        var launched = Launch();
        RaiseShield();
        fountains.Coins.Play(() =>
        {
            launched?.Invoke();
            action?.Invoke();
        }, coins, desGoalCoin ?? counter.Icon, txtCoin ?? counter.Text);
    }

    /// <param name="action">Runs when the first star lands.</param>
    public void PlayStarFountain(Action? action, int stars)
    {
        RaiseShield();
        fountains.Stars.Play(action, stars, targets.StarChest);
    }

    public void PlayKeyFountain(Action? action, bool isLastKey)
    {
        RaiseShield();
        fountains.Key.Play(targets.KeyHunt, action, isLastKey ? DisableKey : null);
    }

    public void PlayLiveFountain(Action? action, float hours, Node? target = null)
    {
        Launch();
        RaiseShield();
        fountains.Lives.Play(action, 1, hours, IsShopPopupOpen ? targets.PopupLives : target ?? targets.HomeLives);
    }

    public void PlayBoostersAnim(UIListView boosterItemList, Action? callback, Node? target = null) =>
        PlayBoostersAnim(EntriesOf(boosterItemList), callback, target);

    public void PlayBoostersAnim(IEnumerable<UIItemRewardData> boosters, Action? callback, Node? target = null)
    {
        Launch();
        RaiseShield();
        fountains.Boosters.Play(boosters, target ?? targets.PlayButton, callback);
    }

    public Node GetTargetBooster()
    {
        if (!IsShopPopupOpen)
        {
            return targets.HomeBoosters;
        }

        Log.Info("GetTargetBooster:1");
        return targets.PopupBoosters;
    }

    public Node GetTargetLive() => IsShopPopupOpen ? targets.PopupBoosters : targets.HomeLives;

    /// <summary>Shrinks the Play button's key away and leaves it ready for the next hunt.</summary>
    public void DisableKey()
    {
        var hunt = targets.KeyHunt;
        hunt.Holder.ScaleTo(0, KeyShrinkSeconds).OnComplete(() =>
        {
            hunt.Holder.SetActive(false);
            hunt.Holder.SetScale(1);
            hunt.Key.SetScale(1);
        });
    }

    public void SetTypeAim(bool isHome) => TypeCoinAim = isHome ? Type.Home : Type.Popup;

    public void UpdateUICoins(int coins) => IAPGameManager.instance.updateAllUICoin(coins);

    /// <summary>Adds hours of unlimited lives, and has every lives counter show them at once: its mark and its time together.</summary>
    /// <param name="hearts">Hours of unlimited lives.</param>
    public void UpdateUILives(float hearts)
    {
        SaveGameManager.Ins.IncreaseUnlimitHeartTime(TimeSpan.FromMinutes((int)(hearts * RewardText.MinutesPerHour)));
        this.PostEvent(EventDispatcher.EventID.UsingHeart);
    }

    public void UpdateBooster(int hammer, int broom, int shuffle, int fan) =>
        IAPGameManager.instance.addBundle(new IAPGameManager.BundleValue(0, hammer, broom, shuffle, fan, 0));

    /// <summary>
    /// Places the players for a fly-in that starts while none is in the air: on the row pressed for the grant that runs now,
    /// with the band laid over it if it asks for one, or else in the middle. Answers what lowers the band, or null.
    /// </summary>
    /// <remarks>The players stay where they are until the next fly-in starts, since the last booster may still be jumping.</remarks>
    private Action? Launch()
    {
        if (fountains.AnyPlaying || band.IsUp || _lists > 0)
        {
            return null;
        }

        var players = fountains.Nodes;
        if (_launch is not { } launch)
        {
            foreach (var player in players)
            {
                player.AnchoredPosition = Vector2.Zero;
            }

            return null;
        }

        _launch = null;
        var page = Node;
        var middle = page.ViewPosition;
        var (up, down) = (Math.Max(0, (page.Height / 2) - LaunchTopEdge), Math.Max(0, (page.Height / 2) - LaunchBottomEdge));
        var place = new Vector2(middle.X, Math.Clamp(launch.Place.Y, middle.Y - down, middle.Y + up));
        foreach (var player in players)
        {
            player.ViewPosition = place;
        }

        if (!launch.Covered)
        {
            return null;
        }

        band.Raise(players[0].AnchoredPosition, launch.Size);
        return band.Lower;
    }

    private static IEnumerable<UIItemRewardData> EntriesOf(UIListView list) =>
        list.ListUIItems.OfType<UIItemReward>().Select(item => item.Data);

    private static void RaiseShield() => AutoShowController.InstanceOrNull?.TurnOnShield();
}
