/*
 * Connects the team screens to the game when this component is created. Each paid form gets a
 * charge that runs as its request goes out and a refund for a request that fails, while the search
 * views and ask buttons get notices to show.
 */
using Pebblix.Economy;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>Gives the team screens the game's side of things: prices, their refunds, and its own notices.</summary>
public sealed class PebblixSocialInitEvents(
    IAPGameManager coins,
    IReadOnlyList<CreateView> paidForms,
    IReadOnlyList<SearchView> searchViews,
    AskButtonController askLive,
    AskButtonController askCoin) : Component
{
    protected override void OnCreate()
    {
        foreach (var form in paidForms)
        {
            // PriceCreate is read when the callback runs, because it stays 0 until the form's Show
            // has set it.
            form.SetOnCompleteAction(() => coins.updateAllUICoin(-form.PriceCreate));
            form.OnRefund = () => coins.updateAllUICoin(form.PriceCreate);
        }

        foreach (var search in searchViews)
        {
            search.NoticeAction = () => NoticePopup.Say(Config.NOTICE_SEARCH);
        }

        askLive.NoticeAction = () => NoticePopup.Say(Config.NOTICE_ASK);
        askCoin.NoticeAction = () => NoticePopup.Say(Config.NOTICE_COIN);
        askLive.RefusalAction = askCoin.RefusalAction = NoticePopup.Say;
    }
}
