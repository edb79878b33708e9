/*
 * Drives the piggy bank screen: opening redraws the coins, gauge and buttons, a rewarded video
 * adds coins, and breaking hands over to PiggyBank. A video tap passes through onClickAds and
 * OnVideoClicked to the coin animation and ends in TopUp, where the coins are really added. From
 * the reward until then, _isToppingUp blocks a second video, while _isClosing lets either the
 * close or the break go ahead, not both. Both exits consume ActionAfterClose through
 * RunAfterCloseOnce.
 */
using Molvar.Ads;
using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>The piggy bank's screen, where it is topped up for a video and broken.</summary>
public sealed class PiggyBankPopup(PopupFrame frame, PiggyBankPopup.Widgets parts) : GamePopup(frame)
{
    private const float BounceHeight = 60;
    private const int Bounces = 5;

    /// <summary>The hops of a piggy that is full enough to break.</summary>
    private Sequence? sequence;

    /// <summary>A video has paid and its coins are still on their way.</summary>
    private bool _isToppingUp;

    /// <summary>
    /// Set by whichever exit is tapped first and cleared by Open, so a second tap cannot close or
    /// break again.
    /// </summary>
    private bool _isClosing;

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        base.Open(animated, TypePopup.Only);
        background?.Alpha = 1;
        _isClosing = false;
        if (PiggyBank.IsFull)
        {
            // The capacity may have shrunk since the coins were saved.
            SaveGameManager.Ins._userData.piggyCoin = (int)Constant.m_MaxCoinPiggy;
        }

        parts.Explanation.Text =
            $"Play levels and collect at least <color=#FEEF05> {Constant.m_MinCoinPiggy} </color> coins\nto break the Piggy Bank";
        parts.VideoBonus.Text = $"{Constant.m_addCoinAdsPiggy}";
        parts.Gauge.Show(PiggyBank.Coins);
        parts.BreakButton.SetEnabled(PiggyBank.CanBreak);
        ShowCoins();
        RefreshVideoButton();
        Bounce(delay: 1);
    }

    public void close()
    {
        if (!_isClosing)
        {
            _isClosing = true;
            Close();
            RunAfterCloseOnce();
        }
    }

    /// <summary>
    /// The button's own state is not enough here: an ad status event can enable it again while the
    /// coins are still flying, which _isToppingUp catches.
    /// </summary>
    public void onClickAds()
    {
        Log.Info($"onClickAds {parts.VideoButton.isActive}");
        if (PiggyBank.IsFull)
        {
            Log.Info("Max Coin!");
        }
        else if (parts.VideoButton.isActive && !_isToppingUp && !_isClosing)
        {
            OnVideoClicked();
        }
        else if (!AdsManager.I.IsRewardAvailable())
        {
            Log.Info("Internet problem!");
        }
    }

    public void OnVideoClicked()
    {
        // Disabled before the ad starts; RefreshVideoButton decides again half a second after
        // TopUp begins, unless an ad status event does so sooner.
        parts.VideoButton.disableButton();
        LogicAdsManager.showAdsToGetCoinPiggyBank(() =>
        {
            _isToppingUp = true;
            StopBounce();
            parts.VideoCoins.play(TopUp, BoughtCoinsAnimationController.TypeTabHome.Shop);
        });
    }

    public void onClickBuyPiggyBank()
    {
        if (parts.BreakButton.isActive && !_isClosing)
        {
            _isClosing = true;
            Close(animated: false);
            PiggyBank.Break(RunAfterCloseOnce);
        }
    }

    protected override void OnCreate() => closeButton?.Clicked += close;

    protected override void OnEnable() => LogicAdsManager.OnUpdateRewardedAdStatus += parts.VideoButton.SetEnabled;

    protected override void OnDisable()
    {
        // The event is static, so a subscription left behind would go on driving the button of a
        // hidden popup.
        LogicAdsManager.OnUpdateRewardedAdStatus -= parts.VideoButton.SetEnabled;
        StopBounce();
    }

    private void TopUp()
    {
        _isToppingUp = false;
        PiggyBank.Add(Constant.m_addCoinAdsPiggy);
        ShowCoins();
        SoundMusicManager.playVibrateLow();
        // Breaking is offered once the gauge has arrived. A bounce still in progress is left
        // alone, since Bounce would restart it from the ground.
        parts.Gauge.MoveTo(PiggyBank.Coins).OnComplete(() =>
        {
            parts.BreakButton.SetEnabled(PiggyBank.CanBreak);
            if (PiggyBank.CanBreak && sequence is not { IsActive: true })
            {
                Bounce(delay: 0);
            }
        });
        Tween.Delay(0.5f, RefreshVideoButton);
    }

    private void ShowCoins()
    {
        parts.Coins.Text = PiggyBank.Coins == 0 ? " 0" : $"{PiggyBank.Coins}";
        parts.Piggy.Sprite = PiggyBank.CanBreak ? Art.PiggyFull : Art.Piggy;
    }

    private void RefreshVideoButton()
    {
        if (!PiggyBank.IsFull)
        {
            Log.Info("checkMaxCoin enableButton");
        }

        // Without an ad the button stays visible but disabled; a full bank hides it.
        parts.VideoButton.SetEnabled(!PiggyBank.IsFull && LogicAdsManager.checkAvailableRewardAds());
        parts.VideoButton.Node.SetActive(!PiggyBank.IsFull);
    }

    private void Bounce(float delay)
    {
        StopBounce();
        var piggy = parts.Piggy.Node;
        // One loop takes 0.4 + 0.3 = 0.7 s, so five take 3.5 s after the delay.
        sequence = Tween.Sequence(piggy)
            .Append(piggy.AnchorMoveYTo(BounceHeight, 0.4f))
            .Append(piggy.AnchorMoveYTo(0, 0.3f))
            .SetLoops(Bounces)
            .SetDelay(delay);
    }

    private void StopBounce()
    {
        sequence?.Kill();
        parts.Piggy.Node.AnchoredPosition = Vector2.Zero;
    }

    private void RunAfterCloseOnce()
    {
        var action = ActionAfterClose;
        // Cleared before the call, so an action that sets a new one or comes back here does not
        // run twice.
        ActionAfterClose = null;
        action?.Invoke();
    }

    /// <summary>The objects that the popup drives.</summary>
    public sealed record Widgets(
        Image Piggy,
        Label Coins,
        PiggyBankGauge Gauge,
        Label Explanation,
        StatusButton BreakButton,
        StatusButton VideoButton,
        Label VideoBonus,
        BoughtCoinsAnimationController VideoCoins);
}
