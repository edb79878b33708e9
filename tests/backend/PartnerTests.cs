/*
 * Drives the link-account page over real HTTP and checks what it stores. Each test signs players
 * in to its own World, gets a ticket through TicketOf, and sends it back in the query string
 * through Visit. A GET only shows the page, while a POST links the account, which the tests
 * confirm by reading the player's UserAlmedia document.
 */
using System.Net;

namespace Pebblix.Backend.Tests;

/// <summary>The partner's page and the ticket that admits to it.</summary>
public sealed class PartnerTests : IDisposable
{
    private readonly World _world = new();
    private readonly HttpClient _browser = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromMinutes(1) };

    public void Dispose()
    {
        _browser.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Looking_at_the_page_links_nothing_and_confirming_links_once()
    {
        var ann = _world.Player("ann");
        var query = $"click_id=cl_1&sub2=%3Cb%3E%26&account_id=ann&ticket={TicketOf(ann)}";

        Assert.Equal(HttpStatusCode.OK, Visit(HttpMethod.Get, query));
        Assert.False(ann.Get("UserAlmedia", "ann").Exists);

        Assert.Equal(HttpStatusCode.OK, Visit(HttpMethod.Post, query));
        // The second POST succeeds but changes nothing: click_id stays cl_1, so a repeated
        // confirmation is harmless and the first click counts.
        Assert.Equal(HttpStatusCode.OK, Visit(HttpMethod.Post, query.Replace("cl_1", "cl_again", StringComparison.Ordinal)));
        Expect.Fields(ann.Get("UserAlmedia", "ann").Fields, ("is_linked", true), ("data.click_id", "cl_1"), ("data.sub2", "<b>&"));

        // Linking again after the reward is claimed must not clear the mark, or the reward could
        // be had twice.
        ann.Merge("UserAlmedia", "ann", new() { ["reward_claimed"] = true });
        Assert.Equal(HttpStatusCode.OK, Visit(HttpMethod.Post, $"account_id=ann&ticket={TicketOf(ann)}"));
        Expect.Fields(ann.Get("UserAlmedia", "ann").Fields, ("reward_claimed", true));
    }

    [Fact]
    public void Only_the_players_own_fresh_ticket_links_that_player()
    {
        var (ann, bob) = (_world.Player("ann"), _world.Player("bob"));
        var (own, others) = (TicketOf(ann), TicketOf(bob));
        // After three queries with no ticket come bob's ticket under ann's name and ann's ticket
        // under an account id that is a NUL character.
        string[] forged =
            ["", "account_id=ann", "account_id=ann&ticket=", $"account_id=ann&ticket={others}", $"account_id=%00&ticket={own}"];

        Assert.All(forged, query => Assert.Equal(HttpStatusCode.Forbidden, Visit(HttpMethod.Post, query)));
        // Ann's own ticket is refused eleven minutes on, so its age alone decides here.
        _world.Time.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(HttpStatusCode.Forbidden, Visit(HttpMethod.Post, $"account_id=ann&ticket={own}"));

        Assert.False(ann.Get("UserAlmedia", "ann").Exists);
        Expect.Failure(BackendError.Unauthenticated, () => TicketOf(_world.Connect()));
    }

    [Fact]
    public void A_post_without_a_good_ticket_is_turned_away_while_the_writer_is_busy()
    {
        var ann = _world.Player("ann");
        var query = $"account_id=ann&ticket={TicketOf(ann)}";
        string[] turnedAway = ["account_id=ann&ticket=wrong", query.Replace("ann", "bob", StringComparison.Ordinal)];

        // Visit blocks inside the callback, so a refusal that needed the writer would run into the
        // browser's one-minute timeout.
        _world.WhileTheWriterIsBusy(
            () => Assert.All(turnedAway, wrong => Assert.Equal(HttpStatusCode.Forbidden, Visit(HttpMethod.Post, wrong))));

        Assert.Equal(HttpStatusCode.OK, Visit(HttpMethod.Post, query));
        Assert.Equal(true, ann.Get("UserAlmedia", "ann")["is_linked"]);
    }

    private static string TicketOf(Device player) => player.Call("getPartnerTicket").Text("ticket");

    private HttpStatusCode Visit(HttpMethod method, string query)
    {
        using var response = _browser.Send(new(method, new Uri(_world.Address, "link-account?" + query)));
        return response.StatusCode;
    }
}
