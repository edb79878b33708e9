using Molvar.Ads;
using SocialServices.Demo.Advance;
using static Pebblix.Economy.AnimationController;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>Grants the packs of the shop and the offers, and is the front through which coins change on every display at once.</summary>
/// <remarks>The screens follow it through its events, which the scene wires.</remarks>
public sealed class IAPGameManager(BoughtCoinsAnimationController boughtCoinsHome, BoughtCoinsAnimationController boughtCoinsPopup)
    : Frame.MonoSingleton<IAPGameManager>
{
    public const int RemoveAdsCoins = 300;

    /// <summary>What a change of coins is reported under when nobody names its purpose.</summary>
    public const string UnnamedItem = "unknow";

    public static readonly BundleValue NewFriendOffer = new(750, 1, 1, 1, 1, 0);
    public static readonly BundleValue MasterBundle = new(750, 1, 1, 1, 1, 0);
    public static readonly BundleValue SuperBundle = new(1500, 2, 2, 2, 2, 0);
    public static readonly BundleValue MegaBundle = new(3750, 6, 6, 6, 6, 6);
    public static readonly BundleValue GiantBundle = new(7500, 12, 12, 12, 12, 12);
    public static readonly BundleValue LegendBundle = new(10000, 24, 24, 24, 24, 24);

    private TypeAnimation _boughtCoinsType;

    /// <summary>Every coin display must show the balance again.</summary>
    public event Action? CoinsChanged;

    public event Action? BoostersChanged;

    public event Action? AdsRemoved;

    public event Action? NewFriendOfferTaken;

    /// <summary>Which coin counter receives bought coins.</summary>
    public enum TypeAnimation
    {
        home,
        popup,
    }

    public BoughtCoinsAnimationController m_BoughtCoinsAnimationController =>
        _boughtCoinsType == TypeAnimation.popup ? boughtCoinsPopup : boughtCoinsHome;

    private static SaveGameManager.UserData Player => SaveGameManager.Ins._userData;

    /// <summary>Adds or, when negative, spends coins, and shows the new balance everywhere.</summary>
    public void updateAllUICoin(int coins)
    {
        Player.AddCoin(coins, UnnamedItem);
        updateAllUICoin();
    }

    public void updateAllUICoin()
    {
        Faults.Raise(CoinsChanged);
        CoinsUI.ShowOnBonusBoard();
    }

    public void updateAllUIBoosters() => Faults.Raise(BoostersChanged);

    public void onCompleteBuyMasterBundle() => Grant(MasterBundle);

    public void onCompleteBuySuperBundle() => Grant(SuperBundle);

    public void onCompleteBuyMegaBundle() => Grant(MegaBundle);

    public void onCompleteBuyGiantBundle() => Grant(GiantBundle);

    public void onCompleteBuyLegendBundle() => Grant(LegendBundle);

    public void onNewFriendOfferPromote() => Grant(NewFriendOffer);

    public void HandleNewFriendOfferAnim(TypeTarget typeTarget, Action? actionCallBack = null) =>
        Grant(NewFriendOffer, typeTarget, () =>
        {
            Log.Info("New Friend Offer");
            actionCallBack?.Invoke();
        });

    public void onCompleteBuyCoins(int coins) => GrantCoins(coins, null, () => Log.Info($"{coins}"));

    public void OnCompleteBuyRemoveAds300coin(Node? nodeGoldDes = null, Action? actionCallBack = null) =>
        GrantCoins(RemoveAdsCoins, nodeGoldDes, actionCallBack);

    public void onCompleteBuyRemoveAds()
    {
        AdsManager.instance.PurchaseRemoveAds();
        SaveGameManager.Ins.setBuyRemoveAds();
        Faults.Raise(AdsRemoved);
        SocialAccountData.PushPlayerDataToServer();
    }

    public void onNewFriendOffer()
    {
        SaveGameManager.Ins.setBuyNewFriendOffer();
        Faults.Raise(NewFriendOfferTaken);
    }

    /// <summary>Only empties the piggy bank; the caller flies its coins in.</summary>
    public void onCompleteBuyPiggyBank()
    {
        Log.Info($"{Player.piggyCoin}");
        Player.piggyCoin = 0;
    }

    /// <summary>Adds the boosters of a pack. Its coins and hours are the fly-in's to add.</summary>
    public void addBundle(BundleValue bundleValue)
    {
        Player.IncreaseBooster(BoosterType.Hammer, bundleValue.hammer);
        Player.IncreaseBooster(BoosterType.Broom, bundleValue.broom);
        Player.IncreaseBooster(BoosterType.Shuffle, bundleValue.shuffle);
        Player.IncreaseBooster(BoosterType.Fan, bundleValue.fan);
        updateAllUIBoosters();
    }

    public void setAnimationBuyCoins(TypeAnimation type) => _boughtCoinsType = Enum.IsDefined(type) ? type : _boughtCoinsType;

    private void Grant(BundleValue pack, TypeTarget target = TypeTarget.Shop, Action? then = null)
    {
        AnimationController.instance.PlayReceivingRewardAnim(pack, Landed, target);

        void Landed()
        {
            addBundle(pack);
            SocialAccountData.PushPlayerDataToServer();
            then?.Invoke();
        }
    }

    private void GrantCoins(int coins, Node? target, Action? then)
    {
        AnimationController.instance.PlayCoinFountain(Landed, coins, target);

        void Landed()
        {
            updateAllUICoin(coins);
            SocialAccountData.PushPlayerDataToServer();
            then?.Invoke();
        }
    }

    /// <summary>The contents of a pack; <paramref name="hearts"/> are hours of unlimited lives.</summary>
    public sealed record BundleValue(int coins, int hammer, int broom, int shuffle, int fan, int hearts);
}
