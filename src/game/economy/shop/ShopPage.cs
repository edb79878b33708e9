using ORVGameEvent;
using Pebblix.Screens;

namespace Pebblix.Economy;

/// <summary>Base of the shop's compact and full pages: a scrolling list of offers, each granted when it is taken.</summary>
/// <param name="eventOffers">The place in the list for the buttons of live events.</param>
public abstract class ShopPage(ScrollView scrollRect, Node eventOffers) : CustomView
{
    /// <summary>Every <see cref="GameEventNode"/> under this node hears when the page is shown and hidden.</summary>
    public Node EventOffers => eventOffers;

    protected IReadOnlyList<Node> Rows => scrollRect.Content.Children;

    protected static IAPGameManager Grants => IAPGameManager.instance;

    public override void show()
    {
        base.show();
        checkAndUpdateUI();
        ResetScrollRect();
    }

    /// <summary>Hides the offers that were taken or are not open yet.</summary>
    public void checkAndUpdateUI()
    {
        var store = SaveGameManager.Ins;
        Offer<SkipTicketShop>(SkipTicketShop.checkAvailableSkipTicketShop());
        Offer<UIItemNewFriendOffer>(!store.checkBuyNewFriendOffer());
        Offer<UIItemRemoveAds>(!store.checkBuyRemoveAds());
        Offer<UIItemPiggyShop>(store.CheckPiggyBankIsReady());
    }

    public void ResetScrollRect()
    {
        scrollRect.StopMovement();
        scrollRect.NormalizedPosition = 1;
    }

    public void onClickRemoveAds() => Take(() => OneTimeOffers.TakeRemoveAds(null));

    public void onClickNewFriend() => Take(() => OneTimeOffers.TakeNewFriend(AnimationController.TypeTarget.Shop, null));

    public void onClickLegendBundle() => Take(Grants.onCompleteBuyLegendBundle);

    /// <summary>Grants a pack unless one is in the air, so that a double press takes one.</summary>
    protected static void Take(Action grant)
    {
        if (!AnimationController.instance.IsPlaying)
        {
            grant();
        }
    }

    protected override void OnEnable()
    {
        // The home screen brings its page back without calling show.
        checkAndUpdateUI();
        TellEvents("Gameevent on show", node => node.OnShow());
    }

    protected override void OnDisable() => TellEvents("Gameevent on hide", node => node.OnHide());

    private void Offer<T>(bool offered)
        where T : Component => Node.GetInChildren<T>(includeInactive: true)?.Node.SetActive(offered);

    private void TellEvents(string line, Action<GameEventNode> tell)
    {
        foreach (var node in eventOffers.GetAllInChildren<GameEventNode>(includeInactive: true))
        {
            Log.Info(line);
            tell(node);
        }
    }
}
