/*
 * Checks what the server accepts and rewrites in team chat, donations and gift mail, with Ann and
 * Bob as team mates in a fresh world for every test. A gift follows a fixed path: Bob posts a
 * request, Ann merges a donation into it, Ann sends a mail that names the request, and Bob claims
 * it by deleting the mail. Helped does the first two steps and Send the third, calling Helped
 * itself unless given a request. The clock stands still unless a test advances it, so expected
 * times can be compared exactly.
 */
namespace Pebblix.Backend.Tests;

/// <summary>Team chat, donations and gift mail.</summary>
public sealed class ChatAndMailTests : IDisposable
{
    private const string LivesRequest = "donate_live";
    private const string CoinsRequest = "donate_coin";

    /// <summary>
    /// Can be shared by all tests because it depends on no team, unlike Chat, which needs the team
    /// id made in the constructor.
    /// </summary>
    private static readonly Query s_bobsMail = new Query("UserMail").WhereEqual("uid", "bob");

    // Bob asks again and again here; the cooldown between asks has tests of its own.
    private readonly World _world =
        new(options => World.WithRemoteValues(options, """{ "TeamAskLivesHours": 0, "TeamAskCoinsHours": 0 }"""));
    private readonly Device _ann;
    private readonly Device _bob;
    private readonly string _team;

    public ChatAndMailTests()
    {
        (_ann, _bob) = (_world.Player("ann"), _world.Player("bob"));
        _team = _ann.CreateTeam("Dots", _bob);
    }

    private Query Chat => new Query("UserChat").WhereEqual("channel", _team).OrderBy("updatedAt");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_message_is_the_callers_is_bounded_and_is_later_than_the_one_before()
    {
        _ann.Say(_team, "one");
        // Bob's device fills in fields that are the server's to decide, and the checks below show
        // that each is overwritten.
        _bob.Add("UserChat", new()
        {
            ["channel"] = _team,
            ["message"] = "two",
            ["sender"] = "ann",
            ["donated"] = 4,
            ["createdAt"] = new Timestamp(0),
            ["ttl"] = _world.Now + TimeSpan.FromDays(1000),
        });
        // The refused message adds no line, so the last line read below is still Bob's "two".
        Expect.Failure(BackendError.InvalidArgument, () => _ann.Say(_team, new string('x', 501)));

        var (before, last) = (_ann.Find(Chat)[^2], _ann.Find(Chat)[^1]);
        Expect.Fields(last.Fields, ("sender", "bob"), ("donated", 0L), ("ttl", _world.Now + TimeSpan.FromDays(7)));
        // Both lines were written at the same clock time, so the server puts the second one a
        // millisecond later to keep their order.
        Assert.Equal((Timestamp?)before["createdAt"] + TimeSpan.FromMilliseconds(1), last["createdAt"]);
    }

    /// <summary>A device whose calendar is behind, or ahead, asks for lives that end in the past or far ahead.</summary>
    [Fact]
    public void A_line_lives_by_the_servers_clock_seven_days_and_a_help_request_one()
    {
        var wrong = new[] { _world.Now + TimeSpan.FromDays(-8), _world.Now + TimeSpan.FromDays(30) };
        foreach (var ttl in wrong)
        {
            _bob.Add("UserChat", new() { ["channel"] = _team, ["message"] = "hi", ["ttl"] = ttl });
            // No kind is given here; being public is enough for the line to count as a help
            // request and live one day.
            _bob.Add("UserChat", new() { ["channel"] = _team, ["message"] = "asked for lives", ["isPublic"] = true, ["ttl"] = ttl });
        }

        var (week, day) = (_world.Now + TimeSpan.FromDays(7), _world.Now + TimeSpan.FromDays(1));
        Assert.Equal<object?>([week, day, week, day], Lines(_bob).Select(line => line["ttl"]));
        // After exactly one day the requests are gone, so a line has ended as soon as the clock
        // reaches its ttl.
        _world.Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(["hi", "hi"], Lines(_ann).Select(line => line["message"]));

        // Notices of joining carry a typeChat and these lines do not, so the filter keeps only
        // what Bob wrote.
        IEnumerable<DocumentSnapshot> Lines(Device reader) => reader.Find(Chat).Where(line => line["typeChat"] is null);
    }

    /// <summary>The game draws a notice as its own words, so a member could pass for the admin or for the game itself.</summary>
    [Fact]
    public void Notices_of_who_came_and_went_are_the_servers_and_nobody_elses()
    {
        var (heard, ended) = (0, false);
        var cat = _world.Player("cat");
        cat.Join(_team);
        var notice = new FieldMap { ["channel"] = _team, ["message"] = "The admin removed you from the team", ["typeChat"] = "notification" };
        // Bob is a member at this point, so it is the kind of the line that is refused and not his
        // place in the team.
        Expect.Failure(BackendError.PermissionDenied, () => _bob.Add("UserChat", notice));
        _bob.Documents.Listen(Chat, messages => heard += messages.Count, _ => ended = true);
        _bob.CatchUp();
        // The listener first delivers the lines already there; setting the count back leaves only
        // what arrives after Bob has gone.
        heard = 0;

        _bob.Call("leaveGuild");

        Expect.Failure(BackendError.PermissionDenied, () => _bob.Add("UserChat", notice));
        Expect.Failure(BackendError.PermissionDenied, () => _bob.Say(_team, "bob left the team"));
        var notices = _ann.Find(Chat).Select(line => (line["typeChat"], line["sender"], line["message"]));
        // Ann made the team and did not join it, so there is no notice for her.
        Assert.Equal([("notification", "bob", "bob joined the team"), ("notification", "cat", "cat joined the team"),
            ("notification", "bob", "bob left the team")], notices);
        // Bob's listener was ended through its error callback and did not hand him even the notice
        // of his own leaving.
        Assert.Equal((0, true), (heard, ended));
    }

    [Fact]
    public void Racing_donors_with_stale_copies_count_once_each_up_to_five_and_change_nothing_else()
    {
        var donors = Enumerable.Range(0, 6).Select(number => _world.Player($"d{number}")).ToList();
        donors.ForEach(donor => donor.Join(_team));
        var id = _ann.Add("UserChat", new() { ["channel"] = _team, ["message"] = "asked for lives", ["isPublic"] = true });
        var seen = _ann.Get("UserChat", id).Fields;
        // Each donor sends this same copy, so taking it literally would leave the count at 1 and
        // replace Ann's message.
        var copy = new FieldMap(seen) { ["donated"] = 1, ["idMemberDonate"] = new[] { "x" }, ["message"] = "rude" };

        // Ann asked for the lives herself and may not be her own donor.
        Expect.Failure(BackendError.PermissionDenied, () => _ann.Merge("UserChat", id, copy));
        _bob.Merge("UserChat", id, copy);
        Expect.Failure(BackendError.Refused, () => _bob.Merge("UserChat", id, copy));
        // Bob has taken one of the five places, so only four of the six racing donors get in.
        Assert.Equal(4, Device.Race(donors, donor => donor.Documents.MergeAsync(new("UserChat", id), copy)));

        var request = _ann.Get("UserChat", id);
        Expect.Fields(request.Fields, ("message", "asked for lives"), ("sender", "ann"), ("donated", 5L));
        // Intersect drops duplicates, so a count of 5 means five different donors who really
        // exist.
        Assert.Equal(5, request.Fields.Items<string>("idMemberDonate").Intersect(["bob", .. donors.Select(donor => donor.Id)]).Count());
        // Each accepted donation moves updatedAt on by a millisecond while the clock stands still,
        // so five of them make 5 ms.
        Assert.Equal((Timestamp?)request["createdAt"] + TimeSpan.FromMilliseconds(5), request["updatedAt"]);
    }

    [Fact]
    public void A_mail_is_the_callers_and_holds_one_small_gift()
    {
        // Ann's mail claims to be from Cat, and the stored one must name Ann as sender all the
        // same.
        Send(new() { ["sender"] = "cat", ["name"] = "Cat", ["GiftMails"] = new[] { Gift("coin", 5) } }, CoinsRequest);
        Send(new() { ["heart"] = 1 });

        // Each of these mails answers a new request that Ann has helped with, so the gift's
        // contents are the reason for the refusal.
        Expect.Failures(BackendError.InvalidArgument, new()
        {
            ["six coins"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", 6) } }),
            ["two lives"] = () => Send(new() { ["GiftMails"] = new[] { Gift("heart", 2) } }),
            ["two hearts"] = () => Send(new() { ["heart"] = 2 }),
            ["taking coins"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", -5) } }),
            ["two gifts"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", 5) }, ["heart"] = 1 }),
            ["a booster"] = () => Send(new() { ["GiftMails"] = new[] { Gift("hammer", 1) } }),
            ["words alone"] = () => Send(new() { ["message"] = "hi" }),
            ["an empty list"] = () => Send(new() { ["GiftMails"] = Array.Empty<FieldMap>(), ["heart"] = 0 }),
        });
        var mails = _bob.Find(s_bobsMail);
        Expect.Fields(mails[0].Fields, ("sender", "ann"), ("name", "ann"), ("heart", 0L));
        // Only the two valid mails may have arrived, so no refused one left anything behind.
        Assert.Equal((2, 1L), (mails.Count, mails[1]["heart"]));
        Expect.Same(new[] { Gift("coin", 5) }, mails[0]["GiftMails"]);
    }

    /// <summary>A team mate once sent 200 gifts of five coins with no request behind them, and all were claimed.</summary>
    [Fact]
    public void A_gift_is_the_donation_that_answers_an_open_request_once_for_each_donor()
    {
        var coins = new FieldMap { ["GiftMails"] = new[] { Gift("coin", 5) } };
        // The third request is helped now but left unanswered until its day has passed.
        var (helped, forLives, late) = (Helped(CoinsRequest), Helped(LivesRequest), Helped(CoinsRequest));
        var unhelped = _bob.Add("UserChat", Request(CoinsRequest));
        var annsOwn = _ann.Add("UserChat", Request(CoinsRequest));
        Expect.Failures(BackendError.PermissionDenied, new()
        {
            ["no request"] = () => _ann.Add("UserMail", new(coins) { ["uid"] = "bob" }),
            ["no such request"] = () => Send(coins, request: "nothing"),
            ["one not helped"] = () => Send(coins, request: unhelped),
            ["the donor's own"] = () => Send(coins, request: annsOwn),
            ["one for lives"] = () => Send(coins, request: forLives),
        });

        var tablet = _world.AnotherDeviceOf("ann");
        var mail = new FieldMap(coins) { ["uid"] = "bob", ["requestId"] = helped };
        // Ann's two devices send the same gift at once, and the donor is counted once whichever
        // device wins.
        Assert.Equal(1, Device.Race([_ann, tablet], device => device.Documents.AddAsync("UserMail", mail)));
        // Bob claims the mail first, so the refusals that follow cannot depend on the mail still
        // being there.
        _bob.Delete("UserMail", _bob.Find(s_bobsMail).Single().Id);
        for (var again = 0; again < 200; again++)
        {
            Expect.Failure(BackendError.Refused, () => Send(coins, request: helped));
        }

        _world.Time.Advance(TimeSpan.FromDays(1));
        // Ann did help with this request, but it has lived its one day and is no longer open.
        Expect.Failure(BackendError.PermissionDenied, () => Send(coins, request: late));
        Assert.Empty(_bob.Find(s_bobsMail));
    }

    /// <summary>
    /// A donor whose calendar was more than a week behind sent a gift that was gone before it arrived; and a gift lived seven days
    /// where the game gives its donations one.
    /// </summary>
    [Fact]
    public void A_mail_lives_the_day_that_the_game_gives_a_donation_by_the_servers_clock()
    {
        // The values cover a device that is behind, one that is right and one that is ahead; all
        // must end at the same time.
        foreach (var days in new[] { -8, 1, 30 })
        {
            Send(new() { ["heart"] = 1, ["ttl"] = _world.Now + TimeSpan.FromDays(days) });
        }

        var day = _world.Now + TimeSpan.FromSeconds(86_400);
        Assert.Equal<object?>([day, day, day], _bob.Find(s_bobsMail).Select(mail => mail["ttl"]));
        _world.Time.Advance(TimeSpan.FromSeconds(86_400));
        Assert.Empty(_bob.Find(s_bobsMail));
    }

    [Fact]
    public void Two_racing_claims_of_one_mail_pay_once()
    {
        var tablet = _world.AnotherDeviceOf("bob");
        var mail = new DocumentReference("UserMail", Send(new() { ["heart"] = 1 }));

        // A claim is a successful delete, so the device that comes second must get an error and
        // not a silent success, or both would pay out.
        Assert.Equal(1, Device.Race([_bob, tablet], device => device.Documents.DeleteAsync(mail)));
        Assert.Empty(_bob.Find(s_bobsMail));
    }

    private static FieldMap Gift(string name, int count) => new() { ["nameGift"] = name, ["countGift"] = count };

    private FieldMap Request(string kind) =>
        new() { ["channel"] = _team, ["message"] = "asked", ["isPublic"] = true, ["typeChat"] = kind };

    /// <summary>Bob asks the team for help, and Ann is counted among those who gave it.</summary>
    private string Helped(string kind)
    {
        // The request must be stored before Ann can donate to it. Repeated calls work only because
        // this world's waits are set to 0 hours.
        var request = _bob.Add("UserChat", Request(kind));
        _ann.Merge("UserChat", request, new() { ["donated"] = 1 });
        return request;
    }

    /// <summary>
    /// Returns the id of the mail. The gift is copied first, so a map used for several mails keeps
    /// its content, and the receiver and request set here replace any in it.
    /// </summary>
    private string Send(FieldMap gift, string kind = LivesRequest, string? request = null) =>
        _ann.Add("UserMail", new(gift) { ["uid"] = "bob", ["requestId"] = request ?? Helped(kind) });
}
