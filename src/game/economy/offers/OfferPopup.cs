namespace Pebblix.Economy;

/// <summary>Base of the popups that present an offer. Turning it down lets the auto-show chain go on at once.</summary>
public abstract class OfferPopup(PopupFrame frame) : GamePopupCustom(frame)
{
    public void close()
    {
        Close();
        CallBackAfterClose();
    }

    protected override void OnCreate() => closeButton?.Clicked += close;
}
