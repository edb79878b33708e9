/*
 * Drives a test server through player devices to check how long a player waits between help
 * requests. The constructor gives every test a fresh world with Ann and Bob in one team, and time
 * passes for the server only as a test advances the world's clock. Ask builds a valid request,
 * which tests copy and alter one field at a time. Because a refused request raises a
 * BackendException, a plain Add with no assertion is itself a check that the request was let
 * through.
 */
namespace Pebblix.Backend.Tests;

/// <summary>The wait between two help requests of a player's, which the server keeps as the game does on the device.</summary>
public sealed class AskCooldownTests : IDisposable
{
    private readonly World _world = new();
    private readonly Device _ann;
    private readonly Device _bob;
    private readonly string _team;

    public AskCooldownTests()
    {
        (_ann, _bob) = (_world.Player("ann"), _world.Player("bob"));
        _team = _ann.CreateTeam("Dots", _bob);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>One player posted 200 requests for coins, a team mate helped each, and 1,000 coins were claimed in 1.1 s.</summary>
    [Fact]
    public void Asking_again_and_again_gets_one_request_and_one_gift_in_the_cooldown()
    {
        var tablet = _world.AnotherDeviceOf("bob");
        // Bob's two devices take turns, even numbers on the first and odd ones on the tablet, so a
        // wait kept for each device would let two requests through.
        var asks = Enumerable.Range(0, 200).Select(each => each % 2 == 0 ? _bob : tablet).ToList();

        // Race returns how many of the calls succeeded, which must be 1 of the 200.
        var posted = Device.Race(asks, asker => asker.Documents.AddAsync("UserChat", Ask("donate_coin")));
        var coins = 0L;
        // Ann answers whatever requests were stored, so a second one that slipped through would
        // show up as 10 coins instead of 5.
        foreach (var request in _ann.Find(Requests).Where(line => "donate_coin".Equals(line["typeChat"])))
        {
            _ann.Merge("UserChat", request.Id, new() { ["donated"] = 1 });
            _ann.Add("UserMail", new() { ["uid"] = "bob", ["requestId"] = request.Id, ["GiftMails"] = new[] { Coins(5) } });
        }

        foreach (var mail in _bob.Find(new Query("UserMail").WhereEqual("uid", "bob")))
        {
            // Deleting the mail is how a gift is claimed, so coins are added only after the delete
            // has gone through.
            _bob.Delete("UserMail", mail.Id);
            coins += mail.Fields.Items<FieldMap>("GiftMails").Sum(gift => gift.Whole("countGift"));
        }

        Assert.Equal((1, 5L), (posted, coins));
    }

    [Fact]
    public void Each_kind_waits_its_own_hours_from_the_remote_values_and_is_told_how_long()
    {
        _bob.Add("UserChat", Ask("donate_coin"));
        _bob.Add("UserChat", Ask("donate_live"));
        // This stops 30 seconds short of the four hours for lives, and the refusal rounds that
        // rest up to 1 min.
        _world.Time.Advance(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(30));

        var refusal = Assert.Throws<BackendException>(() => _bob.Add("UserChat", Ask("donate_live")));
        Assert.Equal((BackendError.Refused, "You can ask for lives again in 1 min."), (refusal.Error, refusal.Message));
        _world.Time.Advance(TimeSpan.FromSeconds(30));
        _bob.Add("UserChat", Ask("donate_live"));
        // Four hours have passed since the request for coins, so 20 of its 24 are left.
        var coins = Assert.Throws<BackendException>(() => _bob.Add("UserChat", Ask("donate_coin")));
        Assert.Equal("You can ask for coins again in 20 h.", coins.Message);
        _world.Time.Advance(TimeSpan.FromHours(20));
        _bob.Add("UserChat", Ask("donate_coin"));
    }

    /// <summary>Lines that no gift answers are not held, and neither another team nor another device starts the wait again.</summary>
    [Fact]
    public void The_wait_is_the_players_whatever_the_team_the_device_or_the_line()
    {
        _bob.Add("UserChat", Ask("donate_coin"));
        // Both this private line and the chat line below pass during the wait, since only a public
        // request for help is held.
        _bob.Add("UserChat", new(Ask("donate_coin")) { ["isPublic"] = false });
        _bob.Add("UserChat", new(Ask("chat")) { ["message"] = "hi" });
        _bob.Call("leaveGuild");
        var other = _world.Player("cat").CreateTeam("Cats", _bob);

        Expect.Failures(BackendError.Refused, new()
        {
            ["in another team"] = () => _bob.Add("UserChat", new(Ask("donate_coin")) { ["channel"] = other }),
            ["from another device"] = () => _world.AnotherDeviceOf("bob").Add("UserChat", new(Ask("donate_coin")) { ["channel"] = other }),
        });
        // The three are the request, the private line and the chat line; notices of joining and
        // leaving are left out.
        Assert.Equal(3, _ann.Find(Requests).Count(line => "bob".Equals(line["sender"]) && line["typeChat"] is not "notification"));
    }

    /// <summary>An operator who edits the hours has them at once, as every game does at its next start.</summary>
    [Fact]
    public void An_edit_of_the_remote_values_changes_the_wait()
    {
        using var world = new World(options => World.WithRemoteValues(options, """{ "TeamAskCoinsHours": 1 }"""));
        var (ann, bob) = (world.Player("ann"), world.Player("bob"));
        var team = ann.CreateTeam("Dots", bob);
        // Ask fills in the team of the shared world, so the channel has to be replaced with the
        // team of this one.
        bob.Add("UserChat", new(Ask("donate_coin")) { ["channel"] = team });
        world.Time.Advance(TimeSpan.FromHours(1));
        bob.Add("UserChat", new(Ask("donate_coin")) { ["channel"] = team });

        var file = Path.Combine(world.Folder("server"), "remote-config.json");
        File.WriteAllText(file, """{ "TeamAskCoinsHours": 0 }""");
        // A write time one minute ahead differs from the earlier one even if both writes fall
        // within the same tick of the file system's clock.
        File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(1));

        // No time has passed since the last request, so only the edited value of 0 hours can let
        // this one in.
        bob.Add("UserChat", new(Ask("donate_coin")) { ["channel"] = team });
    }

    private Query Requests => new Query("UserChat").WhereEqual("channel", _team);

    private static FieldMap Coins(int count) => new() { ["nameGift"] = "coin", ["countGift"] = count };

    private FieldMap Ask(string kind) =>
        new() { ["channel"] = _team, ["message"] = "asked for help", ["isPublic"] = true, ["typeChat"] = kind };
}
