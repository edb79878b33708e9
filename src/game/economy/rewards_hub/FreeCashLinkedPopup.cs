/*
 * Takes a claim once, through TryAnswer, then closes and lets the coin animation call Pay. The
 * shield goes up before the animation and comes down in Pay, after the coins are added, the claim
 * is recorded and the displays are refreshed.
 */
using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>Pays the one-time coins for a confirmed link. Its claim is the only way out.</summary>
public sealed class FreeCashLinkedPopup(PopupFrame frame, Button claim, BoughtCoinsAnimationController coins) : OneWayPopup(frame)
{
    public void OnClaimRewardClicked()
    {
        if (TryAnswer())
        {
            Close();
            AutoShowController.instance.TurnOnShield();
            coins.play(Pay, BoughtCoinsAnimationController.TypeTabHome.Shop);
        }
    }

    protected override void OnCreate() => claim.Clicked += OnClaimRewardClicked;

    private void Pay()
    {
        SaveGameManager.Ins._userData.AddCoin(FreeCashManager.RewardCoins, "freecash_reward");
        SoundMusicManager.playVibrateLow();
        FreeCashManager.I.UpdateRewardClaimed();
        IAPGameManager.instance.updateAllUICoin();
        AutoShowController.instance.TurnOffShield();
        // Runs here and not at Close, so what follows the popup waits for the payment.
        CallBackAfterClose();
    }
}
