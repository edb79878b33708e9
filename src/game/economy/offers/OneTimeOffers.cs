namespace Pebblix.Economy;

/// <summary>The two offers that can be taken once, wherever they are shown. Taking one again grants nothing.</summary>
public static class OneTimeOffers
{
    /// <param name="landed">Runs when the pack's coins are in the balance.</param>
    public static void TakeRemoveAds(Action? landed)
    {
        if (!SaveGameManager.Ins.checkBuyRemoveAds())
        {
            IAPGameManager.instance.onCompleteBuyRemoveAds();
            IAPGameManager.instance.OnCompleteBuyRemoveAds300coin(actionCallBack: landed);
        }
    }

    /// <param name="landed">Runs when all of the pack has been added.</param>
    public static void TakeNewFriend(AnimationController.TypeTarget target, Action? landed)
    {
        if (!SaveGameManager.Ins.checkBuyNewFriendOffer())
        {
            IAPGameManager.instance.onNewFriendOffer();
            IAPGameManager.instance.HandleNewFriendOfferAnim(target, landed);
        }
    }
}
