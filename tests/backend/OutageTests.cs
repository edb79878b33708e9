/*
 * Puts eight guests in one team and has them chat through a balancer in front of two server
 * processes that share a database. Talk keeps messages going out while something breaks, and
 * Listen just pumps the clients until a condition holds. A usual test first gets everyone through,
 * causes the outage, gets everyone through again, and then compares three sets: messages
 * acknowledged, stored and heard. Two tests change the database behind the servers' backs instead,
 * to show that listeners catch up without the usual notice.
 */
using System.Diagnostics;

namespace Pebblix.Backend.Tests;

/// <summary>A team chats without pause through two server processes while one of those, or the database, goes down.</summary>
/// <remarks>No other test runs meanwhile, since all share the cluster.</remarks>
[CollectionDefinition(nameof(OutageTests), DisableParallelization = true)]
[Collection(nameof(OutageTests))]
public sealed class OutageTests : IDisposable
{
    private const int MessagesEachPerStage = 10;

    private readonly ScratchStorage _storage = new(ScratchStorage.Cluster);
    private readonly ServerProcess[] _servers;
    private readonly Balancer _balancer;
    private readonly List<Talker> _talkers;
    private readonly Query _chat;

    public OutageTests()
    {
        var limits = Path.Combine(_storage.Folder.FullName, "limits.json");
        // The checks read the whole chat in one query, and a lower limit on results could cut the
        // stored set short.
        File.WriteAllText(limits, """{ "documentsPerResult": 100000 }""");
        _servers = [new(_storage, "--limits", limits), new(_storage, "--limits", limits)];
        _balancer = new(_servers[0].Address, _servers[1].Address);
        Device[] members = [.. Enumerable.Range(0, 8).Select(number => Guest($"p{number}"))];
        var team = members[0].CreateTeam("Dots", members[1..]);
        _chat = new Query("UserChat").WhereEqual("channel", team);
        _talkers = [.. members.Select(member => new Talker(member, team, _chat))];
    }

    public void Dispose()
    {
        // The devices go first and the storage last, so nothing is taken away while something
        // still uses it.
        _talkers.ForEach(talker => talker.Device.Dispose());
        _balancer.Dispose();
        Array.ForEach(_servers, server => server.Dispose());
        _storage.Dispose();
    }

    [PostgresFact]
    public void When_one_server_is_killed_its_players_go_on_at_the_other_and_nothing_is_lost()
    {
        EveryoneGetsThrough();

        // The kill runs on another thread, so that messages are under way when the server goes.
        Talk(until: Task.Run(_servers[0].Kill));

        EveryoneGetsThrough();
        // Shows that the kill really hit somebody; without a failure the test would prove nothing
        // about the switch to the other server.
        Assert.Contains(_talkers, talker => talker.Failures > 0);
        EveryoneHasHeardAllThatWasAcknowledged();
    }

    [PostgresFact]
    public void When_the_database_crashes_and_returns_nothing_is_lost_and_listeners_catch_up()
    {
        EveryoneGetsThrough();

        try
        {
            Talk(until: ClusterAsync("crash"));
            // The database stays down until each talker has had at least one message fail.
            Talk(() => _talkers.TrueForAll(talker => talker.Failures > 0));
        }
        finally
        {
            // In a finally block because the other tests share the cluster and would find it down.
            Talk(until: ClusterAsync("start"));
        }

        EveryoneGetsThrough();
        EveryoneHasHeardAllThatWasAcknowledged();
        Assert.Contains("Hearing the other servers fails and is retried (failures since the last such line: 1)", _servers[0].Kill());
    }

    [PostgresFact]
    public void A_write_that_a_server_was_not_told_of_reaches_its_listeners_once_it_hears_again()
    {
        EveryoneGetsThrough();
        EveryoneHasHeardAllThatWasAcknowledged();

        // Deleted by plain SQL, so no server announces it. Cutting the connections that wait on
        // LISTEN then makes the servers connect anew, and they must read the chat again to notice
        // that it is empty.
        _storage.Execute("DELETE FROM documents WHERE collection = 'UserChat'");
        _storage.Execute("SELECT count(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE query LIKE 'LISTEN%'");

        Listen(() => _talkers.TrueForAll(talker => talker.Heard.Count == 0));
    }

    /// <summary>The row is what a server leaves when it dies between its commit and its notification.</summary>
    [PostgresFact]
    public void A_write_whose_server_died_before_announcing_it_reaches_the_listeners_at_the_other_servers()
    {
        EveryoneGetsThrough();
        EveryoneHasHeardAllThatWasAcknowledged();

        _storage.Execute("DELETE FROM documents WHERE collection = 'UserChat'");
        // Stands for a dead server's note that the chat changed, dated a minute back. The dollar
        // quotes let the topic hold any quote marks. A living server must tell the listeners and
        // then remove the row, which is checked last.
        _storage.Execute(
            $"INSERT INTO unannounced VALUES (gen_random_uuid(), 1, now() - interval '1 minute', ARRAY[$${Topics.Of(_chat)}$$])");

        Listen(() => _talkers.TrueForAll(talker => talker.Heard.Count == 0));
        Assert.Equal(0L, _storage.Execute("SELECT count(*) FROM unannounced"));
    }

    private static async Task ClusterAsync(string action)
    {
        using var control = Process.Start(Environment.GetEnvironmentVariable("PEBBLIX_TEST_CLUSTER") ?? "", action);
        await control.WaitForExitAsync();
        Assert.Equal(0, control.ExitCode);
    }

    private Device Guest(string name)
    {
        var device = new Device(new() { Address = Task.FromResult(_balancer.Address), Time = new ManualTime() });
        device.SignInAsGuest(name);
        return device;
    }

    private void EveryoneGetsThrough()
    {
        // Goals count from what each talker has now, so every call demands ten new
        // acknowledgements from everyone, whatever came before.
        var goals = _talkers.ToDictionary(talker => talker, talker => talker.Acknowledged.Count + MessagesEachPerStage);
        Talk(() => goals.All(goal => goal.Key.Acknowledged.Count >= goal.Value));
    }

    private void EveryoneHasHeardAllThatWasAcknowledged()
    {
        // Messages still under way could be stored after the query and upset the comparison, so
        // they are waited for first.
        Listen(() => _talkers.TrueForAll(talker => !talker.IsSending));
        var stored = _talkers[0].Device.Find(_chat).Select(message => message.Id).ToHashSet();
        // Acknowledged messages must be stored, but not the reverse: a message may be stored
        // although its answer was lost, and then it counts as a failure. Listeners must have heard
        // exactly the stored set.
        Assert.Subset(stored, _talkers.SelectMany(talker => talker.Acknowledged).ToHashSet());
        Listen(() => _talkers.TrueForAll(talker => stored.SetEquals(talker.Heard.Select(message => message.Id))));
    }

    private void Talk(Task until)
    {
        Talk(() => until.IsCompleted);
        // Rethrows what went wrong in the task, which would otherwise pass for mere completion.
        until.GetAwaiter().GetResult();
    }

    private void Talk(Func<bool> done) => Listen(() =>
    {
        _talkers.ForEach(talker => talker.SendNext());
        return done();
    });

    private void Listen(Func<bool> done) => _talkers[0].Device.Until(() =>
    {
        _talkers.ForEach(talker => talker.Device.Client.Pump());
        return done();
    });

    /// <summary>A member who listens to the chat, and keeps count of what became of each message sent.</summary>
    private sealed class Talker
    {
        private readonly string _team;

        public Talker(Device device, string team, Query chat)
        {
            Device = device;
            _team = team;
            // Each call brings the full result, so Heard is replaced and not added to. An outage
            // must not end the listener, so an error fails the test.
            device.Documents.Listen(chat, messages => Heard = messages, error => Assert.Fail($"A listener ended: {error.Message}"));
        }

        public Device Device { get; }

        public IReadOnlyList<DocumentSnapshot> Heard { get; private set; } = [];

        public List<string> Acknowledged { get; } = [];

        public int Failures { get; private set; }

        public bool IsSending { get; private set; }

        /// <summary>
        /// One message at a time for each talker, so calling this on every turn does not pile up
        /// messages during an outage.
        /// </summary>
        public void SendNext()
        {
            if (!IsSending)
            {
                IsSending = true;
                var message = new FieldMap { ["channel"] = _team, ["message"] = "Hi" };
                Device.Client.WhenDone(Device.Documents.AddAsync("UserChat", message), Count);
            }
        }

        private void Count(Task<DocumentReference> sent)
        {
            IsSending = false;
            if (sent.IsCompletedSuccessfully)
            {
                Acknowledged.Add(sent.Result.Id);
                return;
            }

            // Unavailable is the one failure an outage may cause; another error fails the test.
            Assert.Equal(BackendError.Unavailable, Assert.IsType<BackendException>(sent.Exception?.InnerException).Error);
            Failures++;
        }
    }
}
