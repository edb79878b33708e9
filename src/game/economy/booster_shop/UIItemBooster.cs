using Pebblix.Services;
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>One pack of a booster shop. A pack for coins shows its price, the free one its video button.</summary>
public sealed class UIItemBooster(UIItemBooster.Parts parts) : UIListViewItem
{
    private const float AppearDelay = 0.2f;

    public UIItemBoosterData? Data { get; private set; }

    /// <summary>Whether a view is left today, and a video or a skip ticket is at hand.</summary>
    public bool CanWatch => parts.Video.isActive && Data?.Videos.Left > 0;

    public override void updateUI(object? data)
    {
        Data = data as UIItemBoosterData;
        if (Data?.DataItemBoosterShop is not { } pack)
        {
            return;
        }

        parts.Amount.Text = $"x{pack.amount}";
        parts.Price.Text = $"{pack.coins}";
        parts.Ribbon.Text = pack.textFlat;
        parts.Ribbon.Node.Parent?.SetActive(pack.textFlat.Length > 0);
        parts.Buy.Node.Named($"Buy{pack.amount}").SetActive(!pack.isFree);
        parts.Video.Node.SetActive(pack.isFree);
        updateUICountReward();
    }

    public override void onClick()
    {
        base.onClick();
        Data?.OnClick(this);
    }

    public void updateUICountReward()
    {
        if (Data is not { DataItemBoosterShop.isFree: true, Videos: var videos })
        {
            return;
        }

        parts.Allowance.Show(videos);
        if (videos.Left > 0)
        {
            LogicAdsManager.checkAdsAvailableAndSetStatusButton(parts.Video);
        }
        else
        {
            parts.Video.disableButton();
        }

        var look = parts.Video.m_Button.Look();
        if (look.Greyed == parts.Video.isActive)
        {
            look.Greyed = !parts.Video.isActive;
        }
    }

    /// <summary>Uses up one of today's views, whether or not the video will pay.</summary>
    public void OnClickWatchAds()
    {
        Data?.Videos.CountView();
        updateUICountReward();
    }

    protected override void OnCreate()
    {
        parts.Buy.Clicked += onClick;
        parts.Video.m_Button.Clicked += onClick;
    }

    protected override void OnEnable()
    {
        parts.Appearance.init();
        Tween.Delay(AppearDelay, parts.Appearance.onAnimation);
    }

    protected override void OnFrame() => updateUICountReward();

    /// <summary>A card's pack, the daily videos of its booster, and what a press does.</summary>
    public sealed record UIItemBoosterData(DataItemBoosterShop DataItemBoosterShop, DailyVideos Videos, Action<UIItemBooster> OnClick);

    /// <summary>The card's objects. The ribbon is hidden together with its parent.</summary>
    public sealed record Parts(
        Label Amount,
        Label Ribbon,
        Button Buy,
        Label Price,
        StatusButtonNoInteractable Video,
        VideoAllowanceView Allowance,
        AnimationScaleUIController Appearance);
}
