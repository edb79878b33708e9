using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>The rewards partner: a page on which a player confirms a link, which is then written to that player's document.</summary>
/// <remarks>A player's id is no secret, so the page needs a ticket, which the signed-in game fetches and which serves once.</remarks>
internal sealed class PartnerLinks(Database database)
{
    private const int MaxEchoLength = 128;
    private static readonly TimeSpan s_ticketLife = TimeSpan.FromMinutes(10);

    /// <summary>A player has one ticket at a time.</summary>
    public static FieldMap IssueTicket(Transaction data, string caller, FieldMap request)
    {
        var ticket = Secrets.NewId();
        var expiry = new Timestamp(data.Now.Ticks + s_ticketLife.Ticks);
        data.Put(Collections.PartnerTickets, caller, new FieldMap { ["hash"] = Secrets.Hash(ticket), [Transaction.Ttl] = expiry });
        return new() { ["ticket"] = ticket };
    }

    /// <summary>Opening the page changes nothing, since browsers fetch links that nobody clicked.</summary>
    public async Task ShowAsync(HttpContext http)
    {
        var admitted = await database.ReadAsync(data => TicketHolder(data, http.Request.Query) is not null);
        await (admitted ? PartnerPage.Question : PartnerPage.Expired).SendAsync(http.Response);
    }

    public async Task ConfirmAsync(HttpContext http)
    {
        var linked = await database.WriteAsync(data => TryLink(data, http.Request.Query));
        await (linked ? PartnerPage.Linked : PartnerPage.Expired).SendAsync(http.Response);
    }

    private static string? TicketHolder(Reading data, IQueryCollection query) =>
        query["account_id"].ToString() is var player && Names.IsId(player)
        && Equals(data.Get(Collections.PartnerTickets, player)["hash"], Secrets.Hash(query["ticket"].ToString()))
            ? player
            : null;

    private static bool TryLink(Transaction data, IQueryCollection query)
    {
        if (TicketHolder(data, query) is not { } player)
        {
            return false;
        }

        string Echo(string key) => string.Concat(query[key].ToString().EnumerateRunes().Take(MaxEchoLength));

        // Nobody pays us for a link, so the revenue that is reported for one is nothing.
        var report = new FieldMap
        {
            ["amount"] = 0,
            ["currency"] = "USD",
            ["click_id"] = Echo("click_id"),
            ["campaign_name"] = Echo("utm_campaign"),
            ["sub2"] = Echo("sub2"),
        };
        data.Delete(Collections.PartnerTickets, player);
        data.Merge(data.Get(Collections.PartnerLinks, player), new() { ["is_linked"] = true, ["data"] = report });
        return true;
    }
}
