using EventTracking;
using Pebblix.Services;

namespace Pebblix.Economy;

/// <summary>The shop's card that gives a few coins for a video, a limited number of times a day.</summary>
public sealed class UIItemWatchAds(StatusButton m_StatusButton, VideoAllowanceView allowanceView) : Component
{
    public const int Coins = 10;

    private const int totalVideo = 10;
    private const float RestSeconds = 2;

    private readonly DailyVideos _videos = new("VideoCoin", "VideoCoinCount", totalVideo);

    // Set only once a video has paid: some failures never call back, and would leave the button dead.
    private bool skipUpdateStatusAds;

    private bool CanWatch => !skipUpdateStatusAds && _videos.Left > 0;

    public void updateUI()
    {
        allowanceView.Show(_videos);
        if (CanWatch)
        {
            LogicAdsManager.checkAdsAvailableAndSetStatusButton(m_StatusButton);
        }
        else
        {
            m_StatusButton.disableButton();
        }
    }

    public void onClickWatchAds()
    {
        if (CanWatch)
        {
            LogicAdsManager.showAdsToGetCoins(Pay);
        }
    }

    protected override void OnCreate() => m_StatusButton.m_Button.Clicked += onClickWatchAds;

    protected override void OnEnable() => updateUI();

    protected override void OnFrame() => updateUI();

    private void Pay()
    {
        if (!CanWatch)
        {
            return;
        }

        skipUpdateStatusAds = true;
        _videos.CountView();
        // The video is over by now, but the coins still rise from the card that asked for them.
        AnimationController.LaunchFrom(Node, () => AnimationController.instance.PlayCoinFountain(Landed, Coins));
        BoosterTrackingHelper.TrackClaim(ItemIDSource.ShopRvCoin, ItemType.Coin, Coins, SaveGameManager.Ins._userData.currentLevel);
    }

    private void Landed()
    {
        IAPGameManager.instance.updateAllUICoin(Coins);
        IAPGameManager.instance.updateAllUIBoosters();
        Tween.Delay(RestSeconds, () => skipUpdateStatusAds = false);
    }
}
