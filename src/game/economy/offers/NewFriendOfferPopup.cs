namespace Pebblix.Economy;

/// <summary>Offers the one-time pack for new players. Once it is taken, the auto-show chain waits for its fly-in.</summary>
public sealed class NewFriendOfferPopup(PopupFrame frame) : OfferPopup(frame)
{
    public void onClickNewFriend()
    {
        Close();
        OneTimeOffers.TakeNewFriend(AnimationController.TypeTarget.Home, CallBackAfterClose);
    }
}
