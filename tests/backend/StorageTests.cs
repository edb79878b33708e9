/*
 * Puts the storage layer under overlapping writes, long boards of equal values and altered
 * schemas, then reads back what was kept. The concurrency tests share one pattern: HoldWriterAsync
 * parks a write inside its callback, more writes are started meanwhile, and only then is the
 * release completed and the outcome awaited. Most tests use the shared World. NamedStore opens a
 * store under a session name of its own, so that a test can ask PostgreSQL whether one of its
 * writes is blocked. A null Storage.Database means SQLite, and both the SQL and the expectations
 * are chosen by it.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Pebblix.Backend.Tests;

/// <summary>What lies under the documents: shared commits, counted keys and the schema.</summary>
public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Has no order of its own: AssertRanks adds descending to list the board and ascending to
    /// count it. Score must keep writing the same "board" value, or its rows drop out of the query.
    /// </summary>
    private static readonly Query s_board = new Query(Collections.Scores).WhereEqual("board", "board");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's documents.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public async Task Transactions_that_share_a_commit_see_those_before_them_and_one_that_fails_leaves_no_trace()
    {
        var names = new Query(Collections.Teams).OrderBy("name");
        _world.Write(data => Name(data, "kept", "A"));
        _world.Write(data => Name(data, "moved", "B"));
        // Parking a write first makes the four that follow pile up, which is what lets them share
        // a commit.
        var (blocker, release) = await HoldWriterAsync(_world.Database);

        var added = _world.Database.WriteAsync(data => Name(data, "added", "C"));
        var moved = _world.Database.WriteAsync(data => Name(data, "moved", "D"));
        // Deletes, overwrites and adds before the overlong name makes it fail, so there is
        // something of each kind to undo. A surviving "undone", named B, would come second by name
        // and show up in the read that follows.
        var failed = _world.Database.WriteAsync(data =>
        {
            data.Delete(Collections.Teams, "kept");
            Name(data, "added", "Z");
            Name(data, "undone", "B");
            Name(data, "too long", new string('x', 2000));
        });
        var seen = _world.Database.WriteAsync(data => data.Find(names.Limit(2)));
        release.SetResult();

        // The failed write is left out here because WhenAll would rethrow its exception; it is
        // awaited by the assertion below.
        await Task.WhenAll(blocker, added, moved);
        await Assert.ThrowsAsync<BackendException>(() => failed);
        // On PostgreSQL the writes that wait go to several batches at once, which may commit in another order than they were made.
        string[] orders = _world.Storage.Database is null ? ["kept added"] : ["kept added", "kept moved"];
        // With names A, C and D in place the first two are kept and added. Where the read runs
        // before the addition, "moved" is second, whether it is still B or already D.
        Assert.Contains(string.Join(' ', (await seen).Select(team => team.Id)), orders);
        Assert.Equal(["kept", "added", "moved"], _world.Read(data => data.Find(names)).Select(team => team.Id));
    }

    [PostgresFact]
    public async Task A_write_that_waits_while_the_connection_is_lost_under_a_batch_is_served_by_a_fresh_one()
    {
        // Goes into the connection string as the application name, so that the termination below
        // picks out the sessions of this world by it.
        var name = $"storage-{Guid.NewGuid():N}";
        using var world = new World(options => options with { Database = $"{options.Database};Application Name={name}" });
        var (lost, release) = await HoldWriterAsync(world.Database);

        // The other writers' sessions are lost too, and each shows it only when it is next used.
        world.Storage.Execute($"SELECT count(pg_terminate_backend(pid, 5000)) FROM pg_stat_activity WHERE application_name = '{name}'");
        // Made while the first write is still parked, so it is already under way when the loss of
        // the connection comes to light.
        var waiting = world.Database.WriteAsync(data => Name(data, "waiting", "W"));
        release.SetResult();

        Assert.Equal(BackendError.Unavailable, (await Assert.ThrowsAsync<BackendException>(() => lost)).Error);
        // Bounded, so that a write nobody serves fails the test instead of hanging it.
        await waiting.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(["waiting"], world.Read(data => data.Find(new Query(Collections.Teams))).Select(team => team.Id));
    }

    [PostgresFact]
    public async Task Writers_of_other_documents_go_on_beside_a_held_one_while_a_writer_of_the_same_document_waits_for_it()
    {
        using var store = new NamedStore();
        DocumentReference held = new(Collections.Teams, "held");
        // Adds 10 and names its document, so the lock on "held" is taken before the others start.
        var (holder, release) = await HoldWriterAsync(store.Database, data => Increment(data, "held", by: 10), held);
        try
        {
            var same = store.Database.WriteAsync(data => Increment(data, "held"), held);
            // Without this the next writes might finish before "same" has even asked for its lock,
            // and the test would prove nothing.
            store.UntilWaiting();
            // That these two awaits return while the holder is still parked is the proof: a lock
            // shared by all writers would block them here.
            await store.Database.WriteAsync(data => Increment(data, "other"), new DocumentReference(Collections.Teams, "other"));
            await store.Database.WriteAsync(data => Increment(data, "unnamed"));
            Assert.False(same.IsCompleted);

            release.SetResult();
            await Task.WhenAll(holder, same);
        }
        finally
        {
            // After a failed assertion the parked callback would otherwise block its thread for
            // good. Once the result is set this does nothing.
            release.TrySetResult();
        }

        // 11 is 10 from the holder plus 1 from the write that waited. Had that one counted from
        // what it saw before the holder's commit, it would have stored 1.
        Assert.Equal([11, 1, 1], store.Read(data => new[] { Counter(data, "held"), Counter(data, "other"), Counter(data, "unnamed") }));
    }

    [PostgresFact]
    public async Task A_write_that_reads_what_another_holds_or_scans_keys_runs_again_with_the_turn_alone_and_sees_that_write()
    {
        using var store = new NamedStore();
        DocumentReference held = new(Collections.Teams, "held");

        // Neither names the held document, so neither can lock it before reading, and a scan locks no documents at all. The scan
        // looks for the count that the second hold makes.
        (string Copy, Func<Transaction, long> Read)[] writes =
        [
            ("copied", data => Counter(data, "held")),
            ("scanned", data => data.Find(new Query(Collections.Teams).WhereEqual("count", 20L)).Count * 1000),
        ];
        foreach (var (copy, read) in writes)
        {
            // The holder raises "held" from 0 to 10 in the first round and from 10 to 20 in the
            // second, so the order of the two writes matters.
            var (holder, release) = await HoldWriterAsync(store.Database, data => Increment(data, "held", by: 10), held);
            try
            {
                var write = store.Database.WriteAsync(data => Increment(data, copy, by: read(data)));
                store.UntilWaiting();
                release.SetResult();
                await Task.WhenAll(holder, write);
            }
            finally
            {
                release.TrySetResult();
            }
        }

        // "copied" takes over the 10 of the first round. "scanned" finds one document with a count
        // of 20 and stores 1 * 1000. A write that kept its first reading would have stored 0 in
        // either case.
        Assert.Equal([10, 1000], store.Read(data => new[] { Counter(data, "copied"), Counter(data, "scanned") }));
    }

    [Fact]
    public void Ranks_stay_true_while_a_board_of_ties_grows_moves_expires_and_empties()
    {
        // The slices below take up to 3000 players, so RunSize must be at least 600.
        var players = Enumerable.Range(0, (int)(5 * KeyCounts.RunSize)).ToList();
        // Three values for the whole board make long ties. Even players expire after one minute
        // and odd ones after two.
        _world.Write(data => players.ForEach(player => Score(data, player, value: player % 3, minutes: 1 + (player % 2))));
        AssertRanks();

        _world.Write(data => players[..3000].ForEach(player => Score(data, player, value: player % 700, minutes: 3)));
        AssertRanks();

        // Brings the even players from 3000 on to their expiry, while the first 3000 now have
        // three minutes. Ranks are checked before the sweep as well as after it, so rows that are
        // expired but still stored are covered.
        _world.Time.Advance(TimeSpan.FromMinutes(1));
        AssertRanks();

        World.Wait(() => _world.Database.SweepAsync());
        _world.Write(data => players[..2900].ForEach(player => data.Delete(Collections.Scores, $"p{player}")));
        // Brings back p0, deleted just before, as the highest row: p2900 to p2999 hold 100 to 199
        // and the later players at most 2.
        _world.Write(data => Score(data, 0, value: 350, minutes: 3));
        AssertRanks();
    }

    [Fact]
    public void Ranks_stay_true_while_many_writers_at_once_fill_a_board_and_then_move_its_rows()
    {
        // Writer 0 has players 0 to 14, writer 1 has 15 to 29, and so on up to 2999. No two
        // writers share a document, so they meet only in what is kept for the board as a whole.
        var writers = Enumerable.Range(0, 200).Select(writer => Enumerable.Range(15 * writer, 15).ToList()).ToList();
        // The first round adds the rows and the others move them: from ties of 600 to ties of 10,
        // back to long ones, and last to a different value for each player, none above zero.
        foreach (var value in (Func<int, int>[])[player => player % 5, player => player % 300, player => player % 7, player => -player])
        {
            World.Wait(() => Task.WhenAll(writers.Select(players => _world.Database.WriteAsync(
                data => players.ForEach(player => Score(data, player, value(player), minutes: 5)),
                [.. players.Select(player => new DocumentReference(Collections.Scores, $"p{player}"))]))));
            AssertRanks();
        }
    }

    [Fact]
    public void An_older_schema_is_upgraded_with_its_data_and_a_newer_one_is_refused()
    {
        _world.Write(data => Enumerable.Range(0, 100).ToList().ForEach(player => Score(data, player, player, minutes: 1)));
        // The schema is taken apart only while the server is down, and the next start has to put
        // it back.
        _world.Stop();
        Execute(_world.Storage.Database is null
            ? "DROP TRIGGER key_added; DROP TRIGGER key_removed; DROP TABLE schema_steps"
            : "DROP FUNCTION count_keys CASCADE; DROP FUNCTION expect_versions; DROP TABLE unannounced; DELETE FROM schema_steps WHERE step > 1");
        Execute("DROP TABLE key_counts; DROP INDEX counted_keys_by_expiry");

        _world.Start();
        // These rows outrank the 100 older ones, so the ranks at the bottom need both: the row at
        // index 2037 has value 62, with 2000 new and 37 old rows above it. Older rows left
        // uncounted by the upgrade would make that rank too low.
        _world.Write(data => Enumerable.Range(100, 2000).ToList().ForEach(player => Score(data, player, player, minutes: 1)));
        AssertRanks();

        _world.Stop();
        Execute("INSERT INTO schema_steps VALUES (99)");
        Assert.Throws<InvalidDataException>(_world.Start);
    }

    /// <summary>
    /// A write that keeps its writer busy until it is released, holding what it has locked. On SQLite, where there is one writer,
    /// the writes made meanwhile wait together.
    /// </summary>
    private static async Task<(Task Held, TaskCompletionSource Release)> HoldWriterAsync(
        Database database, Action<Transaction>? work = null, params DocumentReference[] likely)
    {
        // Asynchronous continuations keep the awaiting test from resuming on the writer's thread,
        // inside the callback. The caller must complete Release before it awaits Held, which
        // cannot end earlier.
        var (running, release) = (new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), new TaskCompletionSource());
        var held = database.WriteAsync(
            data =>
            {
                work?.Invoke(data);

                // A write that has all it needs in memory takes its locks only with its commit; a read from the database takes them now.
                data.Get(Collections.Teams, $"unseen-{Guid.NewGuid():N}");
                // Signalled after the read, so the caller goes on only once the locks are taken.
                // The callback may run again, and a second SetResult would throw.
                running.TrySetResult();
                release.Task.Wait();
            },
            likely);
        await running.Task;
        return (held, release);
    }

    /// <summary>
    /// A missing team or field counts as 0, so counters need no setting up.
    /// </summary>
    private static long Counter(Reading data, string team) => Convert.ToInt64(data.Get(Collections.Teams, team)["count"] ?? 0L);

    [PostgresFact]
    public void A_write_of_documents_that_the_server_remembers_sees_what_was_changed_behind_its_back()
    {
        // Named with each write below, which lets the server use what it remembers of them instead
        // of reading them first.
        DocumentReference[] notes = [.. new[] { "changed", "deleted", "copy", "born" }.Select(id => new DocumentReference("Notes", id))];
        long Count(Reading data, string id) => Convert.ToInt64(data.Get("Notes", id)["count"] ?? 0L);
        // Builds on the value it reads, so a stale reading ends up in the stored sum.
        void Add(Transaction data, string id, long by) => data.Put("Notes", id, new FieldMap { ["count"] = Count(data, id) + by });
        void Write(bool readingFurther = false) => World.Wait(() => _world.Database.WriteAsync(
            data =>
            {
                Add(data, "changed", 1);
                Add(data, "deleted", 1);
                Add(data, "copy", Count(data, "born"));
                if (readingFurther)
                {
                    Count(data, "unnamed");
                }
            },
            notes));

        // The second write finds all four in memory, "born" as missing.
        Write();
        Write();

        // As another server would, without telling this one.
        _world.Storage.Execute("""
            UPDATE documents SET version = version + 1, body = '{"count":10}' WHERE collection = 'Notes' AND id = 'changed';
            DELETE FROM documents WHERE collection = 'Notes' AND id = 'deleted';
            INSERT INTO documents VALUES ('Notes', 'born', 1, NULL, '{"count":5}');
            """);
        // Two writes had left changed and deleted at 2 and copy at 0. With the changes seen, this
        // one gives 10 + 1, 0 + 1 and 0 + 5; from memory alone it would give 3, 3 and 0.
        Write();
        Assert.Equal([11, 1, 5, 5], _world.Read(data => notes.Select(note => Count(data, note.Id)).ToArray()));

        // Found out this time by the read of a document that the write did not name, ahead of its commit.
        _world.Storage.Execute("UPDATE documents SET version = version + 1, body = '{\"count\":20}' WHERE collection = 'Notes' AND id = 'changed'");
        Write(readingFurther: true);
        Assert.Equal([21, 2, 10, 5], _world.Read(data => notes.Select(note => Count(data, note.Id)).ToArray()));
    }

    private static void Increment(Transaction data, string team, long by = 1) =>
        data.Put(Collections.Teams, team, new FieldMap { ["count"] = Counter(data, team) + by });

    private static DocumentSnapshot Name(Transaction data, string team, string name) =>
        data.Put(Collections.Teams, team, new FieldMap { ["name"] = name });

    /// <summary>
    /// The id depends only on the player, so scoring a player again moves the row instead of adding
    /// one.
    /// </summary>
    private static void Score(Transaction data, int player, int value, int minutes) => data.Put(
        Collections.Scores,
        $"p{player}",
        new FieldMap { ["board"] = "board", ["value"] = value, [Transaction.Ttl] = data.Now + TimeSpan.FromMinutes(minutes) });

    /// <summary>
    /// A row's index in the descending list is the number of rows above it, and these are the rows
    /// that come after it in ascending order. Ties must therefore break in exactly opposite ways in
    /// the two directions. Every 97th row is checked, as each check is a query of its own, and the
    /// list must not be empty or the check would pass on nothing.
    /// </summary>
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

        // Without pooling the file is really closed on disposal, rather than kept open by an idle
        // connection while the server starts again.
        using var file = new SqliteConnection($"Data Source={Path.Combine(_world.Folder("server"), "backend.db")};Pooling=false");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        command.ExecuteNonQuery();
    }

    /// <summary>A store without a server around it, whose sessions can be told apart in PostgreSQL's views.</summary>
    private sealed class NamedStore : IDisposable
    {
        private readonly ScratchStorage _storage = new(ScratchStorage.Cluster);
        private readonly string _name = $"storage-{Guid.NewGuid():N}";
        private readonly Store _store;

        public NamedStore()
        {
            _store = Store.Open(_storage.Options with { Database = $"{_storage.Database};Application Name={_name}" });
            Database = new(_store, TimeProvider.System, new());
        }

        public Database Database { get; }

        public T Read<T>(Func<Reading, T> work) => World.Wait(() => Database.ReadAsync(work));

        /// <summary>Until one of the store's sessions waits for a lock. A wait that never comes fails the test after a minute.</summary>
        public void UntilWaiting()
        {
            // Writers wait for each other on advisory locks, so a lock of that kind not yet
            // granted to a session of this name is a blocked write.
            var query = $"""
                SELECT count(*) FROM pg_locks JOIN pg_stat_activity USING (pid)
                WHERE locktype = 'advisory' AND NOT granted AND application_name = '{_name}'
                """;
            var patience = Stopwatch.StartNew();
            // PostgreSQL returns count(*) as a bigint, and unboxing needs exactly long.
            while ((long)_storage.Execute(query)! == 0)
            {
                Assert.True(patience.Elapsed < TimeSpan.FromMinutes(1), "Nothing waits for a lock.");
            }
        }

        public void Dispose()
        {
            // The store goes first, as its sessions use the storage disposed of next.
            _store.Dispose();
            _storage.Dispose();
        }
    }
}
