namespace Pebblix.Economy;

/// <summary>Offers the remove-ads pack. Once it is taken, the auto-show chain waits for its coins to land.</summary>
public sealed class RemoveAdsPopup(PopupFrame frame) : OfferPopup(frame)
{
    public void onClickRemoveAds()
    {
        OneTimeOffers.TakeRemoveAds(CallBackAfterClose);
        Close();
    }
}
