using Microsoft.Data.Sqlite;

namespace Pebblix.Backend.Tests;

/// <summary>What lies under the documents: shared commits, counted keys and the schema.</summary>
public sealed class StorageTests : IDisposable
{
    private static readonly Query s_board = new Query(Collections.Scores).WhereEqual("board", "board");

    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public async Task Transactions_that_share_a_commit_see_those_before_them_and_one_that_fails_leaves_no_trace()
    {
        var names = new Query(Collections.Teams).OrderBy("name");
        _world.Write(data => Name(data, "kept", "A"));
        _world.Write(data => Name(data, "moved", "B"));
        var (blocker, release) = await HoldWriterAsync(_world.Database);

        var added = _world.Database.WriteAsync(data => Name(data, "added", "C"));
        var moved = _world.Database.WriteAsync(data => Name(data, "moved", "D"));
        var failed = _world.Database.WriteAsync(data =>
        {
            data.Delete(Collections.Teams, "kept");
            Name(data, "added", "Z");
            Name(data, "undone", "B");
            Name(data, "too long", new string('x', 2000));
        });
        var seen = _world.Database.WriteAsync(data => data.Find(names.Limit(2)));
        release.SetResult();

        await Task.WhenAll(blocker, added, moved);
        await Assert.ThrowsAsync<BackendException>(() => failed);
        Assert.Equal(["kept", "added"], (await seen).Select(team => team.Id));
        Assert.Equal(["kept", "added", "moved"], _world.Read(data => data.Find(names)).Select(team => team.Id));
    }

    [PostgresFact]
    public async Task A_write_that_waits_while_the_connection_is_lost_under_a_batch_is_served_by_a_fresh_one()
    {
        var name = $"storage-{Guid.NewGuid():N}";
        using var world = new World(options => options with { Database = $"{options.Database};Application Name={name}" });
        var (lost, release) = await HoldWriterAsync(world.Database);

        var waiting = world.Database.WriteAsync(data => Name(data, "waiting", "W"));
        world.Storage.Execute($"SELECT count(pg_terminate_backend(pid, 5000)) FROM pg_stat_activity WHERE application_name = '{name}'");
        release.SetResult();

        Assert.Equal(BackendError.Unavailable, (await Assert.ThrowsAsync<BackendException>(() => lost)).Error);
        await waiting.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(["waiting"], world.Read(data => data.Find(new Query(Collections.Teams))).Select(team => team.Id));
    }

    [Fact]
    public void Ranks_stay_true_while_a_board_of_ties_grows_moves_expires_and_empties()
    {
        var players = Enumerable.Range(0, (int)(5 * KeyCounts.RunSize)).ToList();
        _world.Write(data => players.ForEach(player => Score(data, player, value: player % 3, minutes: 1 + (player % 2))));
        AssertRanks();

        _world.Write(data => players[..3000].ForEach(player => Score(data, player, value: player % 700, minutes: 3)));
        AssertRanks();

        _world.Time.Advance(TimeSpan.FromMinutes(1));
        AssertRanks();

        World.Wait(() => _world.Database.SweepAsync());
        _world.Write(data => players[..2900].ForEach(player => data.Delete(Collections.Scores, $"p{player}")));
        _world.Write(data => Score(data, 0, value: 350, minutes: 3));
        AssertRanks();
    }

    [Fact]
    public void An_older_schema_is_upgraded_with_its_data_and_a_newer_one_is_refused()
    {
        _world.Write(data => Enumerable.Range(0, 100).ToList().ForEach(player => Score(data, player, player, minutes: 1)));
        _world.Stop();
        Execute(_world.Storage.Database is null
            ? "DROP TRIGGER key_added; DROP TRIGGER key_removed; DROP TABLE schema_steps"
            : "DROP FUNCTION count_keys CASCADE; DELETE FROM schema_steps WHERE step > 1");
        Execute("DROP TABLE key_counts; DROP INDEX counted_keys_by_expiry");

        _world.Start();
        _world.Write(data => Enumerable.Range(100, 2000).ToList().ForEach(player => Score(data, player, player, minutes: 1)));
        AssertRanks();

        _world.Stop();
        Execute("INSERT INTO schema_steps VALUES (99)");
        Assert.Throws<InvalidDataException>(_world.Start);
    }

    /// <summary>A write that keeps the writer busy until it is released, so that the writes made meanwhile wait together.</summary>
    private static async Task<(Task Held, TaskCompletionSource Release)> HoldWriterAsync(Database database)
    {
        var (running, release) = (new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), new TaskCompletionSource());
        var held = database.WriteAsync(_ =>
        {
            running.TrySetResult();
            release.Task.Wait();
        });
        await running.Task;
        return (held, release);
    }

    private static DocumentSnapshot Name(Transaction data, string team, string name) =>
        data.Put(Collections.Teams, team, new FieldMap { ["name"] = name });

    private static void Score(Transaction data, int player, int value, int minutes) => data.Put(
        Collections.Scores,
        $"p{player}",
        new FieldMap { ["board"] = "board", ["value"] = value, [Transaction.Ttl] = data.Now + TimeSpan.FromMinutes(minutes) });

    private void AssertRanks()
    {
        var rows = _world.Read(data => data.Find(s_board.OrderByDescending("value")));
        Assert.NotEmpty(rows);
        Assert.All(
            rows.Index().Where(row => row.Index % 97 == 0),
            row => Assert.Equal(row.Index, _world.Read(data => data.Count(s_board.OrderBy("value").StartAfter(row.Item)))));
    }

    private void Execute(string sql)
    {
        if (_world.Storage.Database is not null)
        {
            _world.Storage.Execute(sql);
            return;
        }

        using var file = new SqliteConnection($"Data Source={Path.Combine(_world.Folder("server"), "backend.db")};Pooling=false");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        command.ExecuteNonQuery();
    }
}
