using Molvar.Ads;

namespace Pebblix.Economy;

/// <summary>The rewards hub's offer, which leads to the partner's page in the browser.</summary>
public sealed class FreeCashPopup(PopupFrame frame, Button link) : OneWayPopup(frame)
{
    /// <summary>How the offer was opened; it is reported by name.</summary>
    public enum ShowType
    {
        button_clicked,
        auto_show,
    }

    /// <summary>Set by whoever opens the popup, before they do.</summary>
    public static ShowType currentShowType { get; set; }

    public void OnClickLinkAccount()
    {
        if (!IsAnswered)
        {
            FreeCashManager.I.GoToLinkAccountUrl(currentShowType);
            FreeCashManager.I.PopupClicked(currentShowType);
            SessionFlag.Enable = false;
            Leave();
        }
    }

    protected override void OnCreate()
    {
        link.Clicked += OnClickLinkAccount;
        closeButton?.Clicked += Leave;
    }

    protected override void init() => FreeCashManager.I.PopupShowed(currentShowType);
}
