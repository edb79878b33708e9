namespace Pebblix.Economy;

/// <summary>The compact page of the shop popup. Its offers slide in, and the weekly challenge may add one.</summary>
public sealed class SmallShopViewPopup(ScrollView scrollRect, Node eventOffers, FullShopView fullView, AnimationUIListView entrance)
    : SmallShopView(scrollRect, eventOffers, fullView)
{
    private (Node Node, Func<bool> IsOffered)? _weeklyChallengeOffer;

    /// <param name="isOffered">Whether the event shows on the home screen and the player has reached its offer's level.</param>
    public void SetWeeklyChallengeOffer(Node offer, Func<bool> isOffered)
    {
        EventOffers.With(offer);
        _weeklyChallengeOffer = (offer, isOffered);
    }

    public override void show()
    {
        Log.Info(nameof(SmallShopViewPopup));
        base.show();
        Grants.setAnimationBuyCoins(IAPGameManager.TypeAnimation.popup);
        entrance.Clear();
        entrance.AddToListItemAndPlay(Rows.Where(row => row.ActiveSelf).SelectMany(row => row.Children.Take(1)));
    }

    protected override void OnEnable()
    {
        if (_weeklyChallengeOffer is var (offer, isOffered))
        {
            offer.SetActive(isOffered());
        }

        base.OnEnable();
    }
}
