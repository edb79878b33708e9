/*
 * Opens the partner's page for the current player. GoToLinkAccountUrl first asks the backend for a
 * ticket, and when the answer arrives LinkUrl builds the address from settings, the ad ID, _userId
 * and that ticket. A failure at either step ends in the same notice to the player.
 */
using Molvar.Ads;
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.Services;

namespace Pebblix.Economy;

// The way to the partner's page. The link carries a ticket that stands for the player, so it never goes to the log.
public sealed partial class FreeCashManager
{
    /// <summary>
    /// Joins the Unix time in seconds and the first 8 hex digits of a new GUID, so two clicks
    /// within one second still differ.
    /// </summary>
    public static string GenerateClickId() => $"cl_{new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds()}_{$"{Guid.NewGuid():N}"[..8]}";

    public void GoToLinkAccountUrl(FreeCashPopup.ShowType showType)
    {
        var backend = BackendClient.Current;
        backend.WhenDone(backend.CallFunctionAsync("getPartnerTicket"), call =>
        {
            // The address is built and opened only after a successful call with a field map, since
            // || stops at the first failure.
            if (call is not { IsCompletedSuccessfully: true, Result: FieldMap answer }
                || !Device.OpenUrl(LinkUrl(showType, answer.Text("ticket"))))
            {
                NoticePopup.Say("The Reward Hub could not be opened. Please try again later.");
            }
        });
    }

    private string LinkUrl(FreeCashPopup.ShowType showType, string ticket)
    {
        var partner = GameSettings.Load<PartnerSettings>(PartnerSettings.Section) ?? new();
        var host = partner.Endpoint == "" ? $"{BackendClient.Current.Web.ServerAddress}" : partner.Endpoint;
        (string Key, string Value)[] query =
        [
            ("utm_source", "orvane"),
            ("utm_medium", "offer"),
            ("utm_campaign", "freecash_link_orvane_pebblix_aos"),
            ("sub1", partner.AccountNumber),
            ("click_id", GenerateClickId()),
            ("sub2", $"{showType}"),
            ("gaid", AdsManager.GAID),
            ("account_id", _userId),
            ("sub3", "incent"),
            ("ticket", ticket),
        ];
        // Empty values are left out instead of being sent as blank parameters; the others are
        // escaped because they may hold reserved characters.
        var pairs = query.Where(pair => pair.Value != "").Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}");
        return $"{host.TrimEnd('/')}/{Wire.PartnerPath}?{string.Join('&', pairs)}";
    }
}
