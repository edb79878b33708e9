using System.Diagnostics;
using System.Net;

namespace Pebblix.Backend.Tests;

/// <summary>Sockets, writes and listeners that one stranger may hold, tried with raw sockets and raw calls.</summary>
public sealed class ConnectionTests
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_never = TimeSpan.FromHours(1);
    private static readonly TimeSpan s_signIn = TimeSpan.FromSeconds(10);
    private static readonly IPAddress s_strangerSocket = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void A_hub_socket_that_sends_nothing_after_its_handshake_is_closed_within_the_client_time_out()
    {
        var silence = new ManualTime();
        using var world = new World(options => options with { Proxies = [IPAddress.Loopback], ConnectionTime = silence });
        using var idle = new IdleSockets(world.Address, IPAddress.Loopback, 1, s_never);
        using var talking = new RawCaller(world.Address, "192.0.2.8");
        Until(() => idle.Upgraded == 1);

        // The talking one says something halfway, as a client's ping does; the idle one never has.
        silence.Advance(ConnectionGuard.ClientTimeout / 2);
        Assert.Null(talking.Call(Operation.Ping, []));
        silence.Advance(ConnectionGuard.ClientTimeout / 2 + TimeSpan.FromSeconds(1));
        Until(() => idle.Open == 0);
        Assert.Null(talking.Call(Operation.Ping, []));
    }

    /// <summary>Directly, or through a balancer that names the same address for all of them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_address_holds_only_its_bound_of_sockets_and_a_player_elsewhere_still_gets_in(bool forwarded)
    {
        const int bound = 20;
        using var world = new World(options => options with
        {
            Proxies = forwarded ? [IPAddress.Loopback] : [],
            Limits = new() { SignInsPerMinute = 1000, ConnectionsPerAddress = bound },
        });
        using var idle = forwarded
            ? new IdleSockets(world.Address, IPAddress.Loopback, 3 * bound, s_never, forwardedFor: "192.0.2.9")
            : new IdleSockets(world.Address, s_strangerSocket, 3 * bound, s_never);
        Until(() => idle.Settled == 3 * bound);
        Assert.Equal(bound, idle.Upgraded);

        var player = world.Player("ann");
        player.Merge("User", player.Id, new() { ["level"] = 3 });
        Assert.Equal(3L, player.Get("User", player.Id)["level"]);
    }

    [Fact]
    public void Near_its_bound_on_open_files_the_server_refuses_new_sockets_and_stays_up()
    {
        const int openFiles = 1024;
        var capacity = ConnectionGuard.SocketCapacity(openFiles);
        using var storage = new ScratchStorage(ScratchStorage.Cluster);
        var limits = Path.Combine(storage.Folder.FullName, "limits.json");
        File.WriteAllText(limits, """{ "connectionsPerAddress": 100000 }""");
        using var server = new ServerProcess(storage, openFiles, "--limits", limits);
        using (var idle = new IdleSockets(server.Address, s_strangerSocket, 3 * openFiles, TimeSpan.FromMilliseconds(100)))
        {
            Until(() => idle.Settled >= 6 * openFiles || server.HasExited);
            if (server.HasExited)
            {
                Assert.Fail(server.Kill());
            }

            Assert.InRange(idle.Upgraded, 1, capacity);
        }

        // The stranger's sockets close by and by, and then there is room again.
        using var http = new HttpClient();
        Until(() => http.GetAsync(new Uri(server.Address, Wire.HealthPath)).ContinueWith(get => get.IsCompletedSuccessfully).Result);
        using var device = new Device(new BackendClientOptions { Address = Task.FromResult(server.Address) });
        device.Wait(device.Auth.SignInAnonymouslyAsync());
        device.Merge("User", device.Id, new() { ["level"] = 3 });
        Assert.Equal(3L, device.Get("User", device.Id)["level"]);
    }

    /// <summary>The player directly, or through a balancer, whose sockets carry many players.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_strangers_at_many_addresses_fill_the_server_a_player_at_another_address_still_gets_in(bool balanced)
    {
        // Eight addresses, each far within its own bound, hold together more sockets than the open files allow.
        const int openFiles = 1024;
        var capacity = (int)ConnectionGuard.SocketCapacity(openFiles);
        var perAddress = capacity / 4;
        using var storage = new ScratchStorage(ScratchStorage.Cluster);
        using var server = new ServerProcess(storage, openFiles, balanced ? ["--proxy", IPAddress.Loopback.ToString()] : []);
        List<IdleSockets> strangers = [.. Enumerable.Range(2, 8).Select(host =>
            new IdleSockets(server.Address, IPAddress.Parse($"127.0.0.{host}"), perAddress, TimeSpan.FromMilliseconds(100)))];
        try
        {
            // On a busy machine the strangers' handshakes trail their sockets: the server is full once half are in its hub.
            Until(() => (strangers.Sum(idle => idle.Settled) >= 2 * capacity && strangers.Sum(idle => idle.Upgraded) >= capacity / 2)
                || server.HasExited);
            Assert.False(server.HasExited, "The server died.");
            Assert.InRange(strangers.Sum(idle => idle.Upgraded), capacity / 2, capacity);

            using var device = new Device(new BackendClientOptions { Address = Task.FromResult(server.Address) });
            // The game signs in again when the server could not be reached; while the strangers churn, the first try may meet a
            // server whose room is all closing.
            var signIn = device.Auth.SignInAnonymouslyAsync();
            var waited = Stopwatch.StartNew();
            for (device.Client.Pump(); !signIn.IsCompletedSuccessfully && waited.Elapsed < s_signIn; device.Client.Pump())
            {
                if (signIn.IsFaulted)
                {
                    signIn = device.Auth.SignInAnonymouslyAsync();
                }

                device.Client.WaitForTraffic(TimeSpan.FromMilliseconds(2));
            }

            Assert.True(signIn.IsCompletedSuccessfully, $"The player never got in: {signIn.Exception?.GetBaseException().Message}");
            device.Merge("User", device.Id, new() { ["level"] = 3 });
            Assert.Equal(3L, device.Get("User", device.Id)["level"]);
        }
        finally
        {
            strangers.ForEach(idle => idle.Dispose());
        }
    }

    /// <summary>One account on connections from several addresses, or several accounts on one address.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Writes_past_an_accounts_or_an_addresss_bound_are_refused_until_the_next_minute(bool byAddress)
    {
        using var world = new World(options => options with
        {
            Proxies = [IPAddress.Loopback],
            Limits = new() { SignInsPerMinute = 1000, AccountWritesPerMinute = 5, AddressWritesPerMinute = 12 },
        });
        var players = Enumerable.Range(0, 3).Select(number => world.Player($"p{number}")).ToList();
        var tokens = players.ConvertAll(player => player.Wait(player.Auth.GetIdTokenAsync()));
        world.Time.Advance(TimeSpan.FromMinutes(1));
        List<RawCaller> callers = [.. Enumerable.Range(0, 3).Select(number => new RawCaller(world.Address, $"192.0.2.{(byAddress ? 1 : 10 + number)}"))];
        try
        {
            // Each account writes in turns over the connections, until the first refusal.
            var (accounts, allowed) = byAddress ? (3, 12) : (1, 5);
            var written = 0;
            BackendException? refused = null;
            for (var step = 0; step < 20 && refused is null; step++)
            {
                refused = callers[step % 3].Call(Operation.Merge, Coins(players[step % accounts].Id, step), tokens[step % accounts]);
                written += refused is null ? 1 : 0;
            }

            Assert.Equal(allowed, written);
            Assert.Equal(BackendError.LimitExceeded, refused?.Error);
            Assert.Contains("Too many writes", refused?.Message);

            // Reads go on, and so do the writes of others.
            Assert.Null(callers[0].Call(Operation.Get, new() { ["collection"] = "User", ["id"] = players[0].Id }, tokens[0]));
            var other = world.Player("zoe");
            other.Merge("User", other.Id, new() { ["level"] = 2 });

            world.Time.Advance(TimeSpan.FromMinutes(1));
            Assert.Null(callers[0].Call(Operation.Merge, Coins(players[0].Id, 99), tokens[0]));
        }
        finally
        {
            callers.ForEach(caller => caller.Dispose());
        }
    }

    [Fact]
    public void One_address_holds_only_its_bound_of_listeners_over_all_its_connections()
    {
        using var world = new World(options => options with
        {
            Proxies = [IPAddress.Loopback],
            Limits = new() { SignInsPerMinute = 1000, ListenersPerAddress = 5 },
        });
        var watched = world.Player("ann");
        var token = watched.Wait(watched.Auth.GetIdTokenAsync());
        using var first = new RawCaller(world.Address, "192.0.2.1");
        using var elsewhere = new RawCaller(world.Address, "192.0.2.2");
        var second = new RawCaller(world.Address, "192.0.2.1");
        FieldMap Listen(int number) => new() { ["collection"] = "User", ["id"] = watched.Id, ["listener"] = number };

        Assert.All(Enumerable.Range(0, 3), number => Assert.Null(first.Call(Operation.Listen, Listen(number), token)));
        Assert.All(Enumerable.Range(0, 2), number => Assert.Null(second.Call(Operation.Listen, Listen(number), token)));
        var refused = second.Call(Operation.Listen, Listen(2), token);
        Assert.Equal(BackendError.LimitExceeded, refused?.Error);
        Assert.Contains("Too many listeners", refused?.Message);
        Assert.Null(elsewhere.Call(Operation.Listen, Listen(0), token));

        // A listener stopped, or a connection closed, gives its room back; one listened to again under its number takes none.
        Assert.Null(first.Call(Operation.Listen, Listen(0), token));
        Assert.Null(first.Call(Operation.StopListening, new() { ["listener"] = 0 }, token));
        Assert.Null(second.Call(Operation.Listen, Listen(2), token));
        second.Dispose();
        using var third = new RawCaller(world.Address, "192.0.2.1");
        Until(() => third.Call(Operation.Listen, Listen(0), token) is null);
        Assert.All(Enumerable.Range(1, 2), number => Assert.Null(third.Call(Operation.Listen, Listen(number), token)));
        Assert.Equal(BackendError.LimitExceeded, third.Call(Operation.Listen, Listen(3), token)?.Error);
    }

    private static FieldMap Coins(string uid, int coins) =>
        new() { ["collection"] = "User", ["id"] = uid, ["fields"] = new FieldMap { ["gameData"] = new FieldMap { ["coins"] = coins } } };

    /// <summary>Waits, in real time, for what the server does by its own timers or sockets.</summary>
    private static void Until(Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(done, s_patience), "What the test waited for never happened.");
}
