/*
 * Checks what documents do from a signed-in device: values are written, merged, converted, raced
 * over and listened to. Each test gets a fresh World with ann signed in. Device helpers such as
 * Merge and Get wait for the answer, while calls on Documents return tasks or listeners, which the
 * test must wait for or pump with CatchUp or Until. Snapshots reach listeners only during such
 * pumping, so the place of those calls decides how many are heard.
 */
namespace Pebblix.Backend.Tests;

/// <summary>Reads, writes, transactions and listeners.</summary>
public sealed class DocumentTests : IDisposable
{
    private const string Journeys = "UserJourneys";
    /// <summary>
    /// Signing in does not create this document, and tests rely on that: an update of it fails at
    /// first, and a listener starts with an empty snapshot.
    /// </summary>
    private static readonly DocumentReference s_journey = new(Journeys, "ann");

    /// <summary>
    /// Two is low enough for a third listener on one connection to be refused; the other tests need
    /// no more than one per device.
    /// </summary>
    private readonly World _world = new(options => options with { Limits = new() { ListenersPerConnection = 2 } });
    private readonly Device _ann;

    public DocumentTests() => _ann = _world.Player("ann");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Values_come_back_with_their_types_and_server_times_are_filled_in_at_any_depth()
    {
        // Picks values that a careless encoding would change: a NUL and a surrogate pair, a whole
        // number too large for a double, 1 beside 1.0, and a map whose "$time" key must not turn
        // it into a Timestamp.
        object?[] values = [null, "é\0😀", long.MaxValue, 1L, 1.0, 1e300, true, new Timestamp(1234567), new FieldMap { ["$time"] = 1L }];

        _ann.Merge(Journeys, "ann", new() { ["values"] = values, ["deep"] = new[] { new FieldMap { ["at"] = ServerTime.Marker } } });

        var stored = _ann.Get(Journeys, "ann");
        Assert.Equal(values, Assert.IsType<List<object?>>(stored["values"]));
        // The marker sat in a map inside a list. The clock has not moved since the write, so the
        // time filled in must match exactly.
        Assert.Equal(_world.Now, stored.Fields.Items<FieldMap>("deep")[0]["at"]);
    }

    [Fact]
    public void A_merge_joins_maps_and_replaces_lists_and_an_update_needs_the_document()
    {
        Expect.Failure(BackendError.NotFound, () => _ann.Wait(_ann.Documents.UpdateAsync(s_journey, new FieldMap { ["a"] = 1 })));
        _ann.Merge(Journeys, "ann", new() { ["map"] = new FieldMap { ["a"] = 1, ["list"] = new[] { 1, 2 } }, ["kept"] = true });

        // Names only the inner list, so "a" and "kept" must survive, while [1, 2] becomes [3] and
        // not [3, 2].
        _ann.Wait(_ann.Documents.UpdateAsync(s_journey, new FieldMap { ["map"] = new FieldMap { ["list"] = new[] { 3 } } }));

        Expect.Same(
            new FieldMap { ["map"] = new FieldMap { ["a"] = 1, ["list"] = new[] { 3 } }, ["kept"] = true },
            _ann.Get(Journeys, "ann").Fields);
        _ann.Delete(Journeys, "ann");
        // Reading a deleted document gives a snapshot that does not exist, not a failure.
        Assert.False(_ann.Get(Journeys, "ann").Exists);
    }

    [Fact]
    public void Marked_records_are_written_and_read_and_a_field_of_the_wrong_type_keeps_its_default()
    {
        _ann.Wait(_ann.Documents.MergeAsync(s_journey, new Parcel { Id = "ignored", Count = 2, Inner = [new() { Count = 3 }] }));
        // Overwrites the stored Label with a number, which cannot fill a string property.
        _ann.Merge(Journeys, "ann", new() { ["Label"] = 7 });

        var stored = _ann.Get(Journeys, "ann");
        var parcel = stored.ConvertTo<Parcel>();

        // The id was never stored as a field; on reading, it comes from the document's own id, so
        // "ignored" turns into "ann".
        Assert.Null(stored["Id"]);
        Assert.Equal(("ann", 2, "plain", 3), (parcel.Id, parcel.Count, parcel.Label, parcel.Inner.Single().Count));
    }

    [Fact]
    public void Bad_input_gets_a_clear_error_and_changes_nothing()
    {
        _ann.Merge(Journeys, "ann", new() { ["a"] = 1 });
        var before = _ann.Get(Journeys, "ann");
        var loop = new FieldMap();
        // A map that contains itself has no finite encoding, so it must be refused before anything
        // follows it forever.
        loop["self"] = loop;
        var teams = new Query("UserGuild");

        // The two long strings aim at separate limits, one on a document and one on a call. The
        // cursor is a snapshot holding only "a", so it has no "name" to start after.
        Expect.Failures(BackendError.InvalidArgument, new()
        {
            ["too large for a document"] = () => Write(new string('x', 300_000)),
            ["too large for a call"] = () => Write(new string('x', 2_000_000)),
            ["too deep"] = () => Write(Enumerable.Range(0, 18).Aggregate((object)1, (inner, _) => new[] { inner })),
            ["endless"] = () => Write(loop),
            ["not a number"] = () => Write(double.NaN),
            ["not a value"] = () => Write(new object()),
            ["id with a path"] = () => _ann.Get("User", "../ann"),
            ["id with a line end"] = () => _ann.Get("User", "ann\n"),
            ["empty id"] = () => _ann.Get("User", ""),
            ["hostile path"] = () => _ann.Find(teams.OrderBy("name'); DROP TABLE documents; --")),
            ["limit too high"] = () => _ann.Find(teams.Limit(100_000)),
            ["negative limit"] = () => _ann.Find(teams.Limit(-1)),
            ["cursor without the order's field"] = () => _ann.Find(teams.OrderBy("name").StartAfter(before)),
        });
        // The server's own collection gets the same error as one that does not exist.
        Expect.Failures(BackendError.NotFound, new()
        {
            ["unknown collection"] = () => _ann.Add("Nothing", []),
            ["the server's own collection"] = () => _ann.Get("_Secrets", "signing-key"),
            ["unknown function"] = () => _ann.Call("nothing"),
        });
        // An unchanged version shows that none of the refused writes touched the document.
        Assert.Equal(before.Version, _ann.Get(Journeys, "ann").Version);

        void Write(object value) => _ann.Merge(Journeys, "ann", new() { ["a"] = value });
    }

    [Fact]
    public void Racing_transactions_lose_no_update()
    {
        // The same account on two devices, so that both may write the one document.
        var second = _world.AnotherDeviceOf("ann");
        var attempts = 0;

        for (var round = 0; round < 20; round++)
        {
            Assert.Equal(2, Device.Race([_ann, second], device => device.Documents.RunTransactionAsync(s_journey, Increment)));
        }

        Assert.Equal(40L, _ann.Get(Journeys, "ann")["count"]);
        // Twenty rounds of two transactions need 40 attempts when none collide. Only a higher
        // count shows that some were retried, without which the sum of 40 would prove little.
        Assert.True(attempts > 40, "The transactions never met.");

        // Runs again on every retry, so it must count from the snapshot it is given. A missing
        // document counts as 0, which makes the first result 1.
        FieldMap Increment(DocumentSnapshot read)
        {
            attempts++;
            return new() { ["count"] = (read.Fields.OptionalWhole("count") ?? 0) + 1 };
        }
    }

    [Fact]
    public void A_listener_hears_an_empty_first_snapshot_then_changes_and_expiry_and_nothing_once_stopped()
    {
        List<object?> heard = [];
        var listener = _ann.Documents.Listen(s_journey, document => heard.Add(document["step"]));
        // Listening alone delivers nothing; the first snapshot comes with the pumping inside the
        // merge below.
        Assert.Empty(heard);

        _ann.Merge(Journeys, "ann", new() { ["step"] = 1, ["ttl"] = _world.Now + TimeSpan.FromMinutes(1) });
        // Moves the clock exactly to the ttl, at which the document already reads as gone, before
        // the test runs the sweep.
        _world.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.False(_ann.Get(Journeys, "ann").Exists);
        World.Wait(() => _world.Database.SweepAsync());
        _ann.CatchUp();
        listener.Dispose();
        _ann.Merge(Journeys, "ann", new() { ["step"] = 2 });

        // The nulls are the missing document at the start and the expired one at the end. Step 2
        // was written after the listener stopped.
        Assert.Equal([null, 1L, null], heard);
    }

    [Fact]
    public void Listeners_are_bounded_and_end_at_sign_out()
    {
        var heard = 0;
        List<BackendError> errors = [];
        for (var count = 0; count < 3; count++)
        {
            // The refusal of the third listener arrives through its error callback, not as an
            // exception from Listen.
            _ann.Documents.Listen(s_journey, _ => heard++, failure => errors.Add(failure.Error));
        }

        _ann.CatchUp();
        _ann.Auth.SignOut();
        _ann.SignInAsGuest("ann");
        _ann.Merge(Journeys, "ann", new() { ["a"] = 1 });

        // Two first snapshots and nothing more: had the listeners outlived the sign-out, the merge
        // would have raised the count. Their end is not reported as an error either.
        Assert.Equal(2, heard);
        Assert.Equal([BackendError.LimitExceeded], errors);
    }

    [Fact]
    public void A_listener_misses_nothing_across_a_server_restart()
    {
        var bob = _world.Player("bob");
        var team = _ann.CreateTeam("Dots", bob);
        List<string> heard = [];
        // Every snapshot carries the whole result, so each entry in heard is the full conversation
        // so far.
        _ann.Documents.Listen(
            new Query("UserChat").WhereEqual("channel", team).OrderBy("updatedAt"),
            messages => heard.Add(string.Join(' ', messages.Select(message => message["message"]))));
        // Takes in the join message by itself; without this pump, "before" could already be part
        // of the first snapshot.
        _ann.CatchUp();
        bob.Say(team, "before");
        _ann.CatchUp();

        _world.Stop();
        // Both clients must notice the loss first, or the later wait for bob could pass on his old
        // connection.
        _ann.Until(() => !_ann.Client.IsReachable);
        bob.Until(() => !bob.Client.IsReachable);
        _world.Start();
        bob.Until(() => bob.Client.IsReachable);
        // Only bob is known to be back, so ann may still be reconnecting and must catch up on this
        // message by herself.
        bob.Say(team, "between");
        _ann.Until(() => heard.Count == 3);
        bob.Say(team, "after");
        _ann.Until(() => heard.Count == 4);

        const string Joined = "bob joined the team";
        // Exactly four entries, so reconnecting must neither skip a message nor repeat an
        // unchanged result.
        Assert.Equal([Joined, $"{Joined} before", $"{Joined} before between", $"{Joined} before between after"], heard);
    }

    /// <summary>A record with the marks of a document.</summary>
    private sealed class Parcel
    {
        [DocumentId]
        public string Id { get; set; } = "";

        [DocumentField]
        public int Count { get; set; }

        /// <summary>
        /// Reading falls back on this initial value when the stored field has another type.
        /// </summary>
        [DocumentField]
        public string Label { get; set; } = "plain";

        [DocumentField]
        public Parcel[] Inner { get; set; } = [];
    }
}
