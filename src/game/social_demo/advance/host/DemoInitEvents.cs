/*
 * Connects the team screens to the sample gold and the log by handing them delegates once, in
 * OnCreate. The screens call these later, so gold changes only when a form completes or refunds.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Lets the team screens pay from the sample gold, and sends their notices to the log.</summary>
public sealed class DemoInitEvents(
    GameDataDemo gameDataDemo,
    IReadOnlyList<CreateView> paidForms,
    IReadOnlyList<SearchView> searchViews,
    AskButtonController askLive,
    AskButtonController askCoin) : Component
{
    protected override void OnCreate()
    {
        foreach (var form in paidForms)
        {
            // The price is read when the action runs, not here: with 500 gold and a price of 100,
            // completing leaves 400.
            form.SetOnCompleteAction(() =>
            {
                gameDataDemo.CurrentGold -= form.PriceCreate;
                Log.Info($"price:{form.PriceCreate}");
            });
            // A refund adds the form's price at that moment, so it cancels the payment only while
            // PriceCreate is unchanged.
            form.OnRefund = () => gameDataDemo.CurrentGold += form.PriceCreate;
        }

        foreach (var search in searchViews)
        {
            search.NoticeAction = Notice;
        }

        askLive.NoticeAction = askCoin.NoticeAction = Notice;
    }

    private static void Notice() => Log.Info("notice!");
}
