using EventTracking;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>Base of the chests whose rewards are taken once, or twice over for a video, and then fly in.</summary>
public abstract class ChestPopup(PopupFrame frame, PrizeTray tray, params IReadOnlyList<StatusButton> videoButtons) : OneWayPopup(frame)
{
    /// <summary>Long enough for the shown amounts to count up to their double.</summary>
    public const float DoublingSeconds = 1.2f;

    /// <summary>Null until the chest is opened.</summary>
    public DataReward? m_DataReward { get; private set; }

    protected PrizeTray Tray => tray;

    protected abstract ItemIDSource Source { get; }

    /// <summary>What the video for the double is reported as, and what a skip ticket in its place is.</summary>
    protected abstract (string Reason, ItemIDSinkSkipTicket Sink) DoublingVideo { get; }

    public void EnableButton(bool enable)
    {
        foreach (var button in videoButtons.Where(button => button.Node.ActiveInTree))
        {
            if (enable && !IsAnswered)
            {
                button.enableButton();
            }
            else
            {
                button.disableButton();
            }
        }
    }

    public void checkReward() => EnableButton(LogicAdsManager.checkAvailableRewardAds());

    public void onClickClaim()
    {
        if (TryClaim(1))
        {
            FlyIn();
        }
    }

    public void onClickClaimX2()
    {
        if (IsAnswered)
        {
            return;
        }

        // Nothing is locked until the video has paid, since a request that fails may never call back.
        EnableButton(false);
        LogicAdsManager.showRewardAds(
            paid =>
            {
                if (paid && TryClaim(2))
                {
                    tray.Multiply(2);
                    Settlement.After(DoublingSeconds, FlyIn);
                }
            },
            DoublingVideo.Reason,
            (int)DoublingVideo.Sink);
    }

    protected abstract DataReward randomLogicGift();

    /// <summary>Uses up what earned the chest, in the same moment in which its boosters are added.</summary>
    protected abstract void UseUp();

    protected override void init()
    {
        m_DataReward = null;
        tray.Clear();
        checkReward();
        SoundMusicManager.PlayStartOpenChest();
    }

    /// <summary>Draws the contents; false when the chest is open already.</summary>
    protected bool TryDraw()
    {
        if (m_DataReward is not null)
        {
            return false;
        }

        tray.Fill(m_DataReward = randomLogicGift());
        return true;
    }

    protected bool TryClaim(int times)
    {
        if (m_DataReward is null || !TryAnswer())
        {
            return false;
        }

        m_DataReward.Times(times).addBoosterToUserData(Source);
        UseUp();
        return true;
    }

    /// <summary>The fly-in adds the coins and the hours that the tray shows, and then continues the auto-show chain.</summary>
    protected void FlyIn()
    {
        hideReward();
        AnimationController.instance.PlayReceivingRewardAnim(tray.List, CallBackAfterClose, AnimationController.TypeTarget.Home);
    }

    protected virtual void hideReward()
    {
        Close();
        tray.Calm();
    }

    protected override void OnEnable() => LogicAdsManager.OnUpdateRewardedAdStatus += EnableButton;

    protected override void OnDisable() => LogicAdsManager.OnUpdateRewardedAdStatus -= EnableButton;
}
