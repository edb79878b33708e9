using EventTracking;
using Molvar.Ads;
using Pebblix.Screens;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>The gift of a gift level. Whatever the player decides, it counts as taken.</summary>
/// <remarks>A remote switch picks the buttons: free with a double for a video, or only for a video and then on into the level.</remarks>
public sealed class PopupRewardChest(
    PopupFrame frame, SingleChestPopup.Parts parts, SingleChestPopup.Controls m_GiftBoxX1, GiftProgressManager progress)
    : SingleChestPopup(frame, parts, parts.Controls.Claim.Video, m_GiftBoxX1.Claim.Video)
{
    private const float BarResetDelay = 0.2f;

    private int m_RemoteconfigGiftBox;

    protected override ItemIDSource Source => ItemIDSource.ChestLevel;

    protected override (string, ItemIDSinkSkipTicket) DoublingVideo =>
        ("Home: X2 Claim Reward for Gift Level", ItemIDSinkSkipTicket.Gift_Level_Claim_Video);

    protected override Controls ShownControls => m_RemoteconfigGiftBox != 0 ? m_GiftBoxX1 : base.ShownControls;

    private static int CurrentLevel => SaveGameManager.Ins._userData.currentLevel;

    public void onClickGetIt_1() => OpenChest(claimDelay: 1);

    public void onClickClaim_1()
    {
        if (!IsAnswered)
        {
            AdsManager.I.ShowRewardVideo(AfterVideo, "Home: X1 Claim Reward for Gift Level");
        }
    }

    public void onClickLoseIt_1()
    {
        if (TryAnswer())
        {
            UseUp();
            hideReward();
            HomeUIManager.I.playGame();

            // Without a life the player stays at home, where the chain must not be left waiting.
            CallBackAfterClose();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_GiftBoxX1.Open.Clicked += onClickGetIt_1;
        m_GiftBoxX1.Claim.Video.m_Button.Clicked += onClickClaim_1;
        m_GiftBoxX1.Claim.Plain.Clicked += onClickLoseIt_1;
    }

    protected override void init()
    {
        m_RemoteconfigGiftBox = FirebaseRemoteConfigMgr.giftBoxLevel;
        Log.Info("giftbox:" + m_RemoteconfigGiftBox);
        m_GiftBoxX1.Group.SetActive(m_RemoteconfigGiftBox != 0);
        base.ShownControls.Group.SetActive(m_RemoteconfigGiftBox == 0);
        base.init();
    }

    protected override DataReward randomLogicGift() => ChestDraws.Gift(CurrentLevel);

    protected override void UseUp() => SaveGameManager.Ins.addLevelGetGift(CurrentLevel);

    protected override void hideReward()
    {
        base.hideReward();
        HomeUIManager.I.getChildLevel(CurrentLevel)?.HideReward();
        Tween.Delay(BarResetDelay, progress.ResetAnim);
    }

    private void AfterVideo(bool paid)
    {
        if (!paid)
        {
            onClickLoseIt_1();
        }
        else if (TryClaim(1))
        {
            FlyIn();
            HomeUIManager.I.playGame();
        }
    }
}
