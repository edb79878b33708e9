namespace Pebblix.Backend.Tests;

/// <summary>Team chat, donations and gift mail.</summary>
public sealed class ChatAndMailTests : IDisposable
{
    private static readonly Query s_bobsMail = new Query("UserMail").WhereEqual("uid", "bob");

    private readonly World _world = new();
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
        _bob.Add("UserChat", new()
        {
            ["channel"] = _team,
            ["message"] = "two",
            ["sender"] = "ann",
            ["donated"] = 4,
            ["createdAt"] = new Timestamp(0),
            ["ttl"] = _world.Now + TimeSpan.FromDays(1000),
        });
        Expect.Failure(BackendError.InvalidArgument, () => _ann.Say(_team, new string('x', 501)));

        var last = _ann.Find(Chat)[^1];
        Expect.Fields(last.Fields, ("sender", "bob"), ("donated", 0L));
        Expect.Fields(last.Fields, ("createdAt", _world.Now + TimeSpan.FromMilliseconds(1)), ("ttl", _world.Now + TimeSpan.FromDays(7)));
    }

    [Fact]
    public void One_who_left_posts_one_notice_and_hears_no_more()
    {
        var (heard, ended) = (0, false);
        _bob.Documents.Listen(Chat, messages => heard += messages.Count, _ => ended = true);
        _bob.Call("leaveGuild");
        var notice = new FieldMap { ["channel"] = _team, ["message"] = "Buy gold! Bob left the team", ["typeChat"] = "notification" };

        Expect.Failure(BackendError.PermissionDenied, () => _bob.Say(_team, "bob left the team"));
        _bob.Add("UserChat", notice);
        Expect.Failure(BackendError.PermissionDenied, () => _bob.Add("UserChat", notice));

        Assert.Equal("bob left the team", _ann.Find(Chat).Single()["message"]);
        Assert.Equal((0, true), (heard, ended));
    }

    [Fact]
    public void Racing_donors_with_stale_copies_count_once_each_up_to_five_and_change_nothing_else()
    {
        var donors = Enumerable.Range(0, 6).Select(number => _world.Player($"d{number}")).ToList();
        donors.ForEach(donor => donor.Join(_team));
        var id = _ann.Add("UserChat", new() { ["channel"] = _team, ["message"] = "asked for lives", ["isPublic"] = true });
        var seen = _ann.Get("UserChat", id).Fields;
        var copy = new FieldMap(seen) { ["donated"] = 1, ["idMemberDonate"] = new[] { "x" }, ["message"] = "rude" };

        Expect.Failure(BackendError.PermissionDenied, () => _ann.Merge("UserChat", id, copy));
        _bob.Merge("UserChat", id, copy);
        Expect.Failure(BackendError.Refused, () => _bob.Merge("UserChat", id, copy));
        Assert.Equal(4, Device.Race(donors, donor => donor.Documents.MergeAsync(new("UserChat", id), copy)));

        var request = _ann.Get("UserChat", id);
        Expect.Fields(request.Fields, ("message", "asked for lives"), ("sender", "ann"), ("donated", 5L));
        Assert.Equal(5, request.Fields.Items<string>("idMemberDonate").Intersect(["bob", .. donors.Select(donor => donor.Id)]).Count());
        Assert.Equal(_world.Now + TimeSpan.FromMilliseconds(5), request["updatedAt"]);
    }

    [Fact]
    public void A_mail_is_the_callers_and_holds_one_small_gift()
    {
        Send(new() { ["sender"] = "cat", ["name"] = "Cat", ["GiftMails"] = new[] { Gift("coin", 5) } });
        Send(new() { ["heart"] = 1 });

        Expect.Failures(BackendError.InvalidArgument, new()
        {
            ["six coins"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", 6) } }),
            ["two lives"] = () => Send(new() { ["GiftMails"] = new[] { Gift("heart", 2) } }),
            ["two hearts"] = () => Send(new() { ["heart"] = 2 }),
            ["taking coins"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", -5) } }),
            ["two gifts"] = () => Send(new() { ["GiftMails"] = new[] { Gift("coin", 5) }, ["heart"] = 1 }),
            ["a booster"] = () => Send(new() { ["GiftMails"] = new[] { Gift("hammer", 1) } }),
        });
        var mails = _bob.Find(s_bobsMail);
        Expect.Fields(mails[0].Fields, ("sender", "ann"), ("name", "ann"), ("heart", 0L));
        Assert.Equal((2, 1L), (mails.Count, mails[1]["heart"]));
        Expect.Same(new[] { Gift("coin", 5) }, mails[0]["GiftMails"]);
    }

    [Fact]
    public void Two_racing_claims_of_one_mail_pay_once()
    {
        var tablet = _world.AnotherDeviceOf("bob");
        var mail = new DocumentReference("UserMail", Send(new() { ["heart"] = 1 }));

        Assert.Equal(1, Device.Race([_bob, tablet], device => device.Documents.DeleteAsync(mail)));
        Assert.Empty(_bob.Find(s_bobsMail));
    }

    private static FieldMap Gift(string name, int count) => new() { ["nameGift"] = name, ["countGift"] = count };

    private string Send(FieldMap gift) => _ann.Add("UserMail", new(gift) { ["uid"] = "bob" });
}
