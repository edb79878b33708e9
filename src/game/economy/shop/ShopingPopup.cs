/*
 * Runs the popup's two pages and its counters. Opening aims rewards away from the home screen and
 * starts on the compact page; closing rewinds both lists and aims back at home. On enable,
 * updateUI refreshes the coin and booster counters, while checkAndUpdateUI decides again which
 * offers are visible on both pages.
 */
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>The shop as a popup. While it is open, rewards land on its own counters.</summary>
public sealed class ShopingPopup(PopupFrame frame, ShopingPopup.Purse purse, SmallShopViewPopup smallShopView, FullShopViewPopup fullView)
    : GamePopupCustom(frame)
{
    public Purse Counters => purse;

    public SmallShopViewPopup CompactPage => smallShopView;

    public FullShopViewPopup FullPage => fullView;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        // The caller's animated value is not used: the popup opens without animation, and the
        // compact page brings its own entrance.
        base.Open(animated: false, type);
        AnimationController.instance.SetTypeAim(isHome: false);
        fullView.hide();
        smallShopView.show();
    }

    public override void Close(bool animated = true)
    {
        smallShopView.ResetScrollRect();
        fullView.ResetScrollRect();
        base.Close(animated);
        AnimationController.instance.SetTypeAim(isHome: true);
    }

    public void close()
    {
        Close();
        // Showing the compact page selected the popup's coin animation; this puts the home one
        // back.
        fullView.SetDefaultAnimationCoins();
    }

    public void updateUI()
    {
        purse.Coins.UpdateCoin();
        foreach (var (type, count) in purse.BoosterCounts)
        {
            count.Text = $"{SaveGameManager.Ins._userData.GetBoosterQuan(type)}";
        }
    }

    public void checkAndUpdateUI()
    {
        fullView.checkAndUpdateUI();
        smallShopView.checkAndUpdateUI();
    }

    protected override void OnCreate() => closeButton?.Clicked += close;

    protected override void OnEnable() => updateUI();

    /// <summary>What the player holds, as the top of the popup shows it.</summary>
    public sealed record Purse(CoinsUI Coins, HeartsUI Hearts, Node Boosters, IReadOnlyDictionary<BoosterType, Label> BoosterCounts);
}
