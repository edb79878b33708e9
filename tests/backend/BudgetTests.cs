/*
 * Floods a test server with sign-ins, analytics batches, push tokens and saves, and checks where
 * the daily storage bounds stop them and who can still get in. Most floods go through RawCaller,
 * which states its own address; the worlds that need this list loopback as a proxy. A typical test
 * calls until it is refused, compares what was stored with a bound from Limits, then tries a
 * neighbour, a newcomer or a returning player. Tests that need smaller limits build a world of
 * their own, while the Stored helper moves the clock of the shared one and so works only with
 * callers of that world.
 */
using System.Net;

namespace Pebblix.Backend.Tests;

/// <summary>What callers may store in a day, tried as a stranger would: raw calls from addresses that a balancer names.</summary>
public sealed class BudgetTests : IDisposable
{
    private const string Stranger = "192.0.2.66";

    /// <summary>
    /// Test callers connect from loopback, and naming it as a proxy makes the server count the
    /// address that each caller states instead.
    /// </summary>
    private readonly World _world = new(options => options with { Proxies = [IPAddress.Loopback] });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_stranger_flooding_analytics_keeps_the_room_of_sign_ins_and_leaves_other_addresses_room()
    {
        using var stranger = new RawCaller(_world.Address, Stranger);
        // Both oversized batches are refused as invalid and not as over a limit, so the flood
        // below uses smaller events that can be stored.
        Assert.Equal(BackendError.InvalidArgument, stranger.Call(Operation.LogEvents, Batch(NewId(), eventBytes: 9_000))?.Error);
        Assert.Equal(BackendError.InvalidArgument, stranger.Call(Operation.LogEvents, Batch(NewId(), eventBytes: 5_000))?.Error);

        // A new installation for each batch, so that only the address's bound is left.
        List<string> instances = [];
        // Stored adds to the list only on success, so the loop ends at the first refusal for the
        // day, or at 200 batches if the bound never holds.
        while (instances.Count < 200 && Stored(stranger, Operation.LogEvents, Batch(NewId(), eventBytes: 2_000), instances.Add))
        {
        }

        // Push tokens store for anyone too, and take what room is left but that of sign-ins.
        List<string> secrets = [];
        while (secrets.Count < 5000 && Stored(stranger, Operation.GetPushToken, new() { ["secret"] = NewId() }, secrets.Add))
        {
        }

        var limits = new Limits();
        // A push token is filed under the installation derived from its secret, so the same
        // derivation is needed to find the documents again.
        var tokens = secrets.Select(secret => Accounts.InstallationIn(new() { ["secret"] = secret })!);
        // The cost is worked out from the documents in the database and not from the calls made,
        // so it includes the overhead of names and index keys.
        var stored = StoredCost(instances.SelectMany(instance => EventsOf(_world, instance)))
            + StoredCost(tokens.Select(token => _world.Read(data => data.Get(Collections.PushTokens, token))));
        var left = limits.StrangerBytesPerAddress - limits.SignInReservePerAddress;
        // Strangers must stay below the bound less the sign-in reserve, yet come within 600,000
        // bytes of it; the lower end would catch a server that refuses too early.
        Assert.InRange(stored, left - 600_000, left);

        // Players behind the address still get in, new ones and those that come back.
        Assert.Null(stranger.Call(Operation.SignInAnonymously, new() { ["secret"] = "returning installation" }));
        // The same secret is sent a second time to cover a returning installation as well as a new
        // one.
        Assert.Null(stranger.Call(Operation.SignInAnonymously, new() { ["secret"] = "returning installation" }));
        Assert.Null(stranger.Call(Operation.SignInAnonymously, new() { ["secret"] = NewId() }));

        // Another address still has its full room, which shows that the refusals above were for
        // the address and not for the server.
        using var neighbour = new RawCaller(_world.Address, "192.0.2.67");
        Assert.Null(neighbour.Call(Operation.LogEvents, Batch(NewId(), eventBytes: 2_000)));
        // A day later the address that was full can store again.
        _world.Time.Advance(TimeSpan.FromDays(1));
        Assert.Null(stranger.Call(Operation.LogEvents, Batch(NewId(), eventBytes: 2_000)));
    }

    [Fact]
    public void Batches_sent_at_once_over_many_connections_store_no_more_than_the_address_may()
    {
        // All 60 callers state the same address, so they draw on one bound although each has a
        // connection of its own.
        var connections = Enumerable.Range(0, 60).Select(_ => new RawCaller(_world.Address, Stranger)).ToList();
        try
        {
            // Batches are built before the race, so that building them does not spread out the
            // calls and their installations can be looked up afterwards.
            var batches = connections.ConvertAll(_ => Batch(NewId(), eventBytes: 2_000));
            var answers = World.Wait(() => Task.WhenAll(connections.Select((caller, index) => caller.CallAsync(Operation.LogEvents, batches[index]))));
            // At least one refusal is required, or the race would not have reached any limit and
            // the sum below would prove little.
            Assert.Contains(answers, refusal => refusal?.Error == BackendError.LimitExceeded);
            var stored = StoredCost(batches.SelectMany(batch => EventsOf(_world, batch.Text("instance"))));
            // The lower end of 1 fails a server that refused everything.
            Assert.InRange(stored, 1, new Limits().StrangerBytesPerAddress);
        }
        finally
        {
            connections.ForEach(caller => caller.Dispose());
        }
    }

    [Fact]
    public void Strangers_who_fill_the_server_with_analytics_keep_no_player_from_signing_in_inviting_or_getting_messages()
    {
        using var world = new World(options => options with
        {
            Proxies = [IPAddress.Loopback],
            Limits = options.Limits with { StrangerBytesPerServer = 1_000_000 },
        });
        BackendException? refusal = null;
        // Ever smaller calls from ever new addresses, until the server takes no more of any size.
        var address = 0;
        // Going from large to small matters: a full-size batch may be refused while a few bytes
        // are left, and the smaller calls then use those up.
        foreach (var call in new Func<FieldMap>[]
        {
            () => Batch(NewId(), eventBytes: 2_000), () => Batch(NewId(), eventBytes: 20), () => new() { ["secret"] = NewId() },
        })
        {
            for (var calls = 0; calls < 400; calls++)
            {
                // The counter runs on across the three kinds of call, giving host numbers 1 to
                // 249, then 0, so that no single address soon reaches its own bound.
                using var stranger = new RawCaller(world.Address, $"198.51.100.{++address % 250}");
                var arguments = call();
                // Only the arguments of a push token hold a secret, so that key decides which
                // operation is called.
                refusal = stranger.Call(arguments.ContainsKey("secret") ? Operation.GetPushToken : Operation.LogEvents, arguments);
                if (refusal is not null)
                {
                    break;
                }
            }
        }

        // The message has to name the server, since a refusal for one address has the same error
        // code. If the last kind of call was never refused, refusal is null and this fails too.
        Assert.Contains("server", refusal?.Message, StringComparison.Ordinal);
        using var newcomer = new RawCaller(world.Address, "203.0.113.5");
        // The newcomer's address has stored nothing, so the sign-in shows room kept apart from
        // strangers' data, and the refused push token after it shows that strangers' room is full.
        Assert.Null(newcomer.Call(Operation.SignInAnonymously, []));
        Assert.Equal(BackendError.LimitExceeded, newcomer.Call(Operation.GetPushToken, new() { ["secret"] = NewId() })?.Error);

        // A signed-in player's invitation and push token are its own, not strangers'.
        var player = world.Connect();
        player.Wait(player.Auth.SignInAnonymouslyAsync(player.Secret));
        Assert.Contains(Wire.LinksPath, player.Wait(player.Client.ShortenLinkAsync(Invitations.Target(Invitations.Host, player.Id))));
        Assert.NotEmpty(player.Wait(player.Client.GetPushTokenAsync()));
    }

    [Fact]
    public void Once_strangers_fill_the_server_s_room_for_sign_ins_only_new_players_are_kept_out()
    {
        using var world = new World(options => options with
        {
            Proxies = [IPAddress.Loopback],
            Limits = options.Limits with { SignInBytesPerServer = 100_000 },
        });

        // Players who have signed in before: an installation on its own account, a guest, and one through the social network.
        var installation = world.Connect();
        // These three players must exist before the flood, as their later sign-ins are meant to
        // need no new account.
        installation.Wait(installation.Auth.SignInAnonymouslyAsync(installation.Secret));
        var guest = world.Player("ann");
        var phone = world.Player("bob");
        var login = phone.Wait(phone.Client.SocialNetwork.RegisterAsync("Bob", "a long password"));
        var credential = new Credential(ProviderIds.SocialNetwork, login.Token);
        // Linking ties Bob's account to the credential, which lets another device sign in to it
        // further down.
        phone.Wait(phone.Auth.LinkAsync(credential));

        using (var stranger = new RawCaller(world.Address, Stranger))
        {
            BackendException? refusal = null;
            for (var calls = 0; calls < 1000 && refusal is null; calls++)
            {
                // Each new secret makes a new account, which is what uses up the room for
                // sign-ins.
                refusal = stranger.Call(Operation.SignInAnonymously, new() { ["secret"] = NewId() });
            }

            Assert.Equal("The server has stored as much as it may today. Try again tomorrow.", refusal?.Message);
        }

        var installationAgain = world.Restart(installation);
        // The restarted device sends the old secret and must get the old account back, not merely
        // any account.
        Assert.Equal(installation.Id, installationAgain.Wait(installationAgain.Auth.SignInAnonymouslyAsync(installation.Secret)).UserId);
        world.Restart(guest).SignInAsGuest("ann");
        var tablet = world.Connect();
        // Signing in three times on a device new to Bob shows that repeated sign-ins to a known
        // account are not held back by the full server.
        for (var start = 0; start < 3; start++)
        {
            Assert.Equal("bob", tablet.Wait(tablet.Auth.SignInWithCredentialAsync(credential)).UserId);
            tablet.Auth.SignOut();
        }

        var newcomer = world.Connect();
        // This device's secret is unknown to the server, so it would need a new account and is
        // refused.
        var kept = Assert.Throws<BackendException>(() => newcomer.Wait(newcomer.Auth.SignInAnonymouslyAsync(newcomer.Secret)));
        Assert.Equal(BackendError.LimitExceeded, kept.Error);
    }

    /// <summary>A customer given a network of 48 bits, or one of 56, has thousands of addresses that each count alone.</summary>
    [Fact]
    public void Strangers_of_one_IPv6_network_leave_the_server_room_for_new_players()
    {
        using var world = new World(options => options with
        {
            Proxies = [IPAddress.Loopback],
            Limits = options.Limits with { SignInBytesPerNetwork = 60_000, SignInBytesPerServer = 120_000 },
        });
        BackendException? refusal = null;
        var signIns = 0;
        for (var address = 0; address < 200 && refusal is null; address++)
        {
            // The counter fills the fourth group in hexadecimal, up to c7 for 199, so each caller
            // has a /64 of its own while all share one /56, and with it one /48.
            using var stranger = new RawCaller(world.Address, $"2001:db8:5:{address:x}::1");
            // The loop's step also runs after a refusal, so signIns includes the refused call.
            for (var calls = 0; calls < 10 && refusal is null; calls++, signIns++)
            {
                refusal = stranger.Call(Operation.SignInAnonymously, new() { ["secret"] = NewId() });
            }
        }

        Assert.Equal("This network has stored as much as it may today. Try again tomorrow.", refusal?.Message);
        Assert.InRange(signIns, 10, 60);
        // One newcomer comes from a different IPv6 /48 and the other over IPv4, and neither shares
        // the filled network.
        foreach (var newcomer in new[] { "2001:db8:6::1", "192.0.2.70" })
        {
            using var player = new RawCaller(world.Address, newcomer);
            Assert.Null(player.Call(Operation.SignInAnonymously, new() { ["secret"] = NewId() }));
        }
    }

    [Fact]
    public void Writes_sent_at_once_from_one_address_store_no_more_than_its_bound()
    {
        using var world = new World(options => options with
        {
            Limits = options.Limits with { BytesPerAddress = 1_000_000, SignInReservePerAddress = 0 },
        });
        var players = Enumerable.Range(0, 20).Select(_ => world.Connect()).ToList();
        // Signing in before the race leaves only the saves to compete for the bound.
        players.ForEach(player => player.Wait(player.Auth.SignInAnonymouslyAsync(player.Secret)));
        var pad = new string('x', 100_000);

        var stored = Device.Race(players, player => player.Documents.MergeAsync(new("User", player.Id), new FieldMap { ["pad"] = pad }));

        // Ten pads of 100,000 characters alone would make up the whole bound of 1,000,000, so with
        // their overhead at most nine fit.
        Assert.InRange(stored, 5, 9);
        // The number of saves reported as done must match the documents found, so no refused save
        // was stored and no confirmed one was lost.
        Assert.Equal(stored, world.Read(data => players.Count(player => data.Get("User", player.Id).Exists)));
    }

    [Fact]
    public void One_installation_leaves_room_for_the_others_behind_its_address()
    {
        using var stranger = new RawCaller(_world.Address, Stranger);
        var instance = NewId();
        List<string> batches = [];
        // The same installation is used for each batch, unlike in the flood of the address, so the
        // smaller bound of one installation is met first.
        while (batches.Count < 100 && Stored(stranger, Operation.LogEvents, Batch(instance, eventBytes: 2_000), batches.Add))
        {
        }

        var bound = new Limits().StrangerBytesPerInstallation;
        Assert.InRange(StoredCost(EventsOf(_world, instance)), bound - 600_000, bound);
        // Only the installation differs in this call, so its success shows that the address still
        // had room.
        Assert.Null(stranger.Call(Operation.LogEvents, Batch(NewId(), eventBytes: 2_000)));
    }

    [Fact]
    public void Accounts_made_for_nothing_store_no_more_from_one_address_than_its_bound_for_the_day()
    {
        // Without room kept for sign-ins, which would only take the bound down by as much.
        using var world = new World(options => options with
        {
            Limits = options.Limits with { BytesPerAddress = 2_000_000, SignInReservePerAddress = 0 },
        });
        var pad = new string('x', 200_000);
        var stored = 0;
        BackendException? refusal = null;
        Device? last = null;
        while (stored < 30 && refusal is null)
        {
            var device = world.Connect();
            // Sign-in and save are recorded together, because either may be the call that meets
            // the bound.
            refusal = Record.Exception(() =>
            {
                device.Wait(device.Auth.SignInAnonymouslyAsync());
                device.Merge("User", device.Id, new() { ["pad"] = pad });
                // Set only once the save has succeeded, so last is a player with a stored pad even
                // after the final attempt is refused.
                last = device;
            }) as BackendException;
            stored += refusal is null ? 1 : 0;
        }

        Assert.Equal(BackendError.LimitExceeded, refusal?.Error);
        // With pads of 200,000 characters this allows 8 to 10 saves.
        Assert.InRange(stored * pad.Length, 1_600_000, 2_000_000);

        // A player's save that stores no more than it did goes on.
        last!.Merge("User", last.Id, new() { ["pad"] = new string('y', pad.Length) });
    }

    /// <summary>
    /// An hour of play, at the pace of a session that showed banners (five events for each, every half minute, and those of the
    /// levels) with each event the size of the largest that it sent.
    /// </summary>
    [Fact]
    public void An_hour_of_play_stays_within_what_an_installation_may_store_in_a_day()
    {
        var device = _world.Connect();
        var analytics = device.Client.Analytics;
        // The instance id is the key by which the stored events are counted at the end.
        var instance = device.Wait(analytics.GetInstanceIdAsync());
        foreach (var (name, value) in new Dictionary<string, string>
        {
            ["attribution_id"] = NewId(),
            ["level"] = "1200",
            ["coin"] = "123456",
            ["hammer"] = "12",
            ["broom"] = "12",
            ["shuffle"] = "12",
            ["fan"] = "12",
            ["live"] = "5",
            ["skipTicket"] = "3",
        })
        {
            // User properties are set before anything is logged, so that they can add to the size
            // of the events.
            analytics.SetUserProperty(name, value);
        }

        var revenue = new FieldMap
        {
            ["device_ad_mediation_platform"] = "trevin",
            ["value"] = 0.0012,
            ["location_country"] = "VN",
            ["ad_revenue_network"] = "house",
            ["ad_format"] = "INTERSTITIAL",
            ["ad_unit_id"] = "house-interstitial",
            ["placement"] = "level_end",
            ["network_placement"] = "",
            ["currency"] = "USD",
            ["event_id"] = NewId(),
            ["campaign_app_id"] = "1000000000000000001",
            ["advertising_id"] = NewId(),
            ["external_id"] = "",
        };
        const int Events = 1200;
        // The division must leave no remainder, or fewer than 1,200 events would be logged and the
        // count below would fail.
        for (var flush = 0; flush < Events / Wire.MaxEventsPerBatch; flush++)
        {
            Enumerable.Range(0, Wire.MaxEventsPerBatch).ToList().ForEach(_ => analytics.Log("ad_revenue", revenue, EventSources.AdAttribution));
            // Each full batch is flushed and waited for before the next is logged, so batches do
            // not pile up in the device.
            analytics.Flush();
            device.CatchUp();
        }

        // An exact count shows both that no event was refused and that none was stored twice.
        Assert.Equal(Events, _world.Read(data => data.FindAll(Collections.Events, "instance", instance)).Count);
    }

    [Fact]
    public void A_device_refused_for_the_day_holds_its_events_back_and_sends_them_the_next_day()
    {
        using var world = new World(options => options with
        {
            Limits = options.Limits with { StrangerBytesPerInstallation = 300_000, ReportsPerMinute = 4 },
        });
        var device = world.Connect();
        var analytics = device.Client.Analytics;
        var instance = device.Wait(analytics.GetInstanceIdAsync());
        var pad = new FieldMap { ["pad"] = new string('x', 1_000) };
        void LogBatch() => Enumerable.Range(0, Wire.MaxEventsPerBatch).ToList().ForEach(_ => analytics.Log("level_end", pad));
        LogBatch();
        analytics.Flush();
        device.CatchUp();

        // The next batch finds no room at the start of a minute; ten seconds later the game would send it again.
        world.Time.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerMinute - (world.Now.Ticks % TimeSpan.TicksPerMinute)));
        LogBatch();
        analytics.Flush();
        device.CatchUp();
        // Five steps of ten seconds stay inside the minute just begun, so any resending by the
        // device would count against the same four reports.
        for (var step = 0; step < 5; step++)
        {
            world.Time.Advance(TimeSpan.FromSeconds(10));
            device.Client.Pump();
            device.CatchUp();
        }

        using var neighbour = new RawCaller(world.Address, "127.0.0.1");
        // This call goes through only if the waiting device has left some of the minute's calls to
        // others.
        Assert.Null(neighbour.Call(Operation.GetPushToken, new() { ["secret"] = NewId() }));

        world.Time.Advance(TimeSpan.FromDays(1));
        // The device picks its own time to resend, so the clock moves in steps of ten minutes, up
        // to 100 in all, until both batches are there.
        for (var step = 0; step < 10 && Stored() < 2 * Wire.MaxEventsPerBatch; step++)
        {
            world.Time.Advance(TimeSpan.FromMinutes(10));
            device.Client.Pump();
            device.CatchUp();
        }

        // Exactly two batches means that the held events arrived and that the first batch was not
        // sent again.
        Assert.Equal(2 * Wire.MaxEventsPerBatch, Stored());

        // Inside this test the local function hides the class's Stored method; it reads the
        // database afresh on every call, as the loop above requires.
        int Stored() => world.Read(data => data.FindAll(Collections.Events, "instance", instance)).Count;
    }

    /// <summary>
    /// Builds a full batch in which every event has an id of its own. The size given is that of the
    /// padding alone, so the stored events are somewhat larger.
    /// </summary>
    private static FieldMap Batch(string instance, int eventBytes) => new()
    {
        ["instance"] = instance,
        ["events"] = Enumerable.Range(0, Wire.MaxEventsPerBatch).Select(object? (_) => new FieldMap
        {
            ["id"] = NewId(),
            ["name"] = "flood",
            ["parameters"] = new FieldMap { ["pad"] = new string('x', eventBytes) },
            ["properties"] = new FieldMap(),
        }).ToList(),
    };

    private static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>
    /// Calls until the call is stored or refused for the day, and tells which. It waits out the count of calls by the minute,
    /// which would otherwise stop a flood first.
    /// </summary>
    private bool Stored(RawCaller caller, Operation operation, FieldMap arguments, Action<string> stored)
    {
        // Each refusal by the minute costs one attempt, so ten in a row end in the exception below
        // instead of an endless loop.
        for (var minute = 0; minute < 10; minute++)
        {
            switch (caller.Call(operation, arguments))
            {
                case null:
                    // Passes on what the caller needs to find the document later: the installation
                    // of a batch, or else the secret of a push token.
                    stored(arguments.OptionalText("instance") ?? arguments.Text("secret"));
                    return true;
                // This case must stand before the next one: both refusals have the same error, and
                // only the word "minute" in the message tells a short wait from the end of the
                // day's room.
                case { Error: BackendError.LimitExceeded } refusal when refusal.Message.Contains("minute", StringComparison.Ordinal):
                    _world.Time.Advance(TimeSpan.FromMinutes(1));
                    break;
                case { Error: BackendError.LimitExceeded }:
                    return false;
                case var refusal:
                    // Any other error means that the call itself was wrong, and taking it for a
                    // full day would let a test pass for the wrong reason.
                    throw refusal;
            }
        }

        throw new TimeoutException("The count of calls by the minute never let the call through.");
    }

    /// <summary>
    /// Takes the world as an argument, since several tests run in one of their own.
    /// </summary>
    private static List<DocumentSnapshot> EventsOf(World world, string instance) =>
        world.Read(data => data.FindAll(Collections.Events, "instance", instance));

    /// <summary>What the documents take of the database's files, as the server counts it.</summary>
    private static long StoredCost(IEnumerable<DocumentSnapshot> documents) => documents.Where(document => document.Exists).Sum(document =>
        StorageCost.Of(
            document.Reference,
            ValueJson.ToBytes(document.Fields).Length,
            document.Fields.ContainsKey(Transaction.Ttl),
            DocumentIndex.KeysOf(document)));
}
