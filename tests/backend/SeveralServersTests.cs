/*
 * Runs three servers on one PostgreSQL database and checks that limits, notifications and sign-in
 * hold across them. InitializeAsync starts the servers, and Guest spreads devices over them by
 * index. The tests then race calls or writes at different servers and count the outcome. They need
 * a PostgreSQL cluster, since each server must see what the others commit.
 */
namespace Pebblix.Backend.Tests;

/// <summary>Servers that share one PostgreSQL database act as one.</summary>
public sealed class SeveralServersTests : IAsyncLifetime
{
    private readonly ScratchStorage _storage = new(ScratchStorage.Cluster);
    private readonly List<Device> _devices = [];
    private BackendServer[] _servers = [];

    /// <summary>They start at the same moment on an empty database, so they race for the schema and the signing key.</summary>
    public async Task InitializeAsync()
    {
        // Ten members is a limit that the 24 players of the race are sure to reach.
        var options = _storage.Options with { Limits = new() { TeamMembers = 10 } };
        _servers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => BackendServer.StartAsync(options))));
    }

    public async Task DisposeAsync()
    {
        // Devices go first, then the servers they talk to, then the storage that the servers use.
        _devices.ForEach(device => device.Dispose());
        await Task.WhenAll(_servers.Select(server => server.DisposeAsync().AsTask()));
        _storage.Dispose();
    }

    [PostgresFact]
    public void Players_who_race_for_a_team_at_different_servers_do_not_overfill_it()
    {
        var players = Enumerable.Range(0, 24).Select(number => Guest($"p{number}", number % _servers.Length)).ToList();
        var team = players[0].CreateTeam();

        // Player 0 made the team and holds one of the ten places, so exactly nine of the other 23
        // may succeed.
        var joined = Device.Race(
            players.Skip(1), player => player.Client.CallFunctionAsync("sendGuildApplication", new FieldMap { ["guildId"] = team }));

        Assert.Equal(9, joined);
        Assert.Equal(10, players.Count(player => player.TeamId == team));
        Assert.Equal(10L, players[1].Get("UserGuild", team)["sharedData.memberCount"]);
    }

    [PostgresFact]
    public void A_listener_hears_a_write_at_another_server_that_touches_more_than_one_notification_holds()
    {
        var ann = Guest("ann", 0);
        // Written as UserGuild/team-0 and so on, 500 ids take 8,890 characters, while PostgreSQL
        // keeps a notification under 8,000 bytes.
        string[] teams = [.. Enumerable.Range(0, 500).Select(number => $"team-{number}")];
        HashSet<string> heard = [];
        // The first, middle and last team are watched, so losing one end of a divided notice would
        // show.
        foreach (var team in (string[])[teams[0], teams[250], teams[^1]])
        {
            var named = new Query("UserGuild").WhereEqual("name", $"Đội {team}");
            ann.Documents.Listen(named, found => heard.UnionWith(found.Select(each => each.Id)));
        }

        // The listeners must be in place before the write, or they could find the teams in their
        // first answer without any notice.
        ann.CatchUp();

        World.Wait(() => _servers[1].Database.WriteAsync(data =>
            Array.ForEach(teams, team => data.Put("UserGuild", team, new FieldMap { ["name"] = $"Đội {team}" }))));

        ann.Until(() => heard.Count == 3);
    }

    [PostgresFact]
    public async Task Writes_that_race_at_all_servers_lose_no_update_and_a_scanning_one_keeps_its_limit()
    {
        DocumentReference counter = new(Collections.Teams, "counter");
        // With three servers, number % 3 picks both the server and the kind of write, so the kinds
        // race each other from different servers.
        var racers = Enumerable.Range(0, 90).Select(number => _servers[number % _servers.Length].Database.WriteAsync(
            data =>
            {
                // A third name the counter, a third find it unnamed, and a third admit themselves while fewer than ten are in.
                var count = Convert.ToInt64(data.Get(counter.Collection, counter.Id)["count"] ?? 0L);
                // Two writes that read the same count would store the same sum, and the total
                // would fall short of 90.
                data.Put(counter.Collection, counter.Id, new FieldMap { ["count"] = count + 1 });
                // Thirty writes compete for ten places. If two of them both saw nine, both would
                // enter, so the search itself must be guarded against rows added meanwhile.
                if (number % 3 == 2 && data.Find(new Query(Collections.Teams).WhereEqual("name", "in")).Count < 10)
                {
                    data.Put(Collections.Teams, $"in-{number}", new FieldMap { ["name"] = "in" });
                }
            },
            number % 3 == 0 ? [counter] : []));
        await Task.WhenAll(racers);

        var (total, admitted) = await _servers[0].Database.ReadAsync(data => (
            data.Get(counter.Collection, counter.Id)["count"],
            data.Find(new Query(Collections.Teams).WhereEqual("name", "in")).Count));
        Assert.Equal((90L, 10), (total, admitted));
    }

    /// <summary>Signs in with a token that the next server has made.</summary>
    private Device Guest(string name, int server)
    {
        // The token comes from another server, so signing in works only if the servers agree on
        // the signing key. This helper device is closed on return, while the guest's own is kept
        // for DisposeAsync.
        using var elsewhere = Connect((server + 1) % _servers.Length);
        var device = Connect(server);
        _devices.Add(device);
        device.Wait(device.Auth.SignInWithCustomTokenAsync(elsewhere.AccessToken(name)));
        return device;
    }

    private Device Connect(int server) => new(new() { Address = Task.FromResult(_servers[server].Address), Time = new ManualTime() });
}
