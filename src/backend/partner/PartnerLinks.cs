using Microsoft.AspNetCore.Http;

namespace Pebblix.Backend;

/// <summary>The rewards partner: a page on which a player confirms a link, which is then written to that player's document.</summary>
/// <remarks>A player's id is no secret, so the page needs a ticket, which the signed-in game fetches and which serves once.</remarks>
internal sealed class PartnerLinks(Database database)
{
    private const int MaxEchoLength = 128;
    private const string Used = "used";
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
        var ticket = await database.ReadAsync(data => TicketOf(data, http.Request.Query));
        await (ticket is null ? PartnerPage.Expired : ticket[Used] is true ? PartnerPage.Linked : PartnerPage.Question)
            .SendAsync(http.Response);
    }

    /// <summary>Anyone may post, so only a ticket that would link takes a turn at the writer, which all players share.</summary>
    public async Task ConfirmAsync(HttpContext http)
    {
        var ticket = await database.ReadAsync(data => TicketOf(data, http.Request.Query));
        var linked = ticket is not null && (ticket[Used] is true || await database.WriteAsync(data => TryLink(data, http.Request.Query)));
        await (linked ? PartnerPage.Linked : PartnerPage.Expired).SendAsync(http.Response);
    }

    /// <summary>The player's ticket document, if the query holds its secret.</summary>
    private static DocumentSnapshot? TicketOf(Reading data, IQueryCollection query) =>
        query["account_id"].ToString() is var player && Names.IsId(player)
        && data.Get(Collections.PartnerTickets, player) is var ticket && Equals(ticket["hash"], Secrets.Hash(query["ticket"].ToString()))
            ? ticket
            : null;

    private static bool TryLink(Transaction data, IQueryCollection query)
    {
        if (TicketOf(data, query) is not { } ticket)
        {
            return false;
        }

        // A double click or a reload posts again, and the browser shows only the last answer.
        if (ticket[Used] is true)
        {
            return true;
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
        data.Merge(ticket, new() { [Used] = true });
        data.Merge(data.Get(Collections.PartnerLinks, ticket.Id), new() { ["is_linked"] = true, ["data"] = report });
        return true;
    }
}
