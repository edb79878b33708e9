/*
 * Runs the clients' requests against the database, while the CollectionRules of the target's
 * collection decide whether each goes through and what the caller is shown. The public methods
 * read the arguments and hand the database a callback, together with the documents it is likely to
 * need. The private static methods work inside that callback, where they look up the caller, fetch
 * the document and ask the rules. A refusal is thrown as an exception, and what is returned to the
 * client has passed through the rules' Show.
 */
namespace Pebblix.Backend;

/// <summary>The clients' reads, writes and listeners, each put through its collection's rules.</summary>
internal sealed class DocumentService(Database database, Limits limits, RemoteConfigSource config)
{
    public Task<FieldMap> GetAsync(Request request) =>
        database.ReadAsync(data => Get(data, request.Caller(data), Target(request)).ToWire(), [request.Login, .. Named(request)]);

    public Task<FieldMap> QueryAsync(Request request) => database.ReadAsync(
        data => new FieldMap
        {
            ["documents"] = Find(data, request.Caller(data), Bounded(request.Arguments)).ConvertAll<object?>(each => each.ToWire()),
        },
        request.Login,
        request.Own(Collections.Users));

    public Listener Listen(Request request, Action wake)
    {
        // The login is looked up by the listener's reads, which can wait for the database if they have to.
        request.CheckToken(database.Now);
        // With a "query" the listener follows its results, otherwise the one document named.
        // Bounded runs here, so a bad limit fails the call itself and not a later read.
        if (request.Arguments.OptionalMap("query") is { } wire)
        {
            var query = Bounded(wire);
            DocumentReference[] likely = [request.Login, request.Own(Collections.Users)];
            return new(Topics.Of(query), data => Find(data, request.CallerWhileSignedIn(data), query), likely, wake);
        }

        var target = Target(request);
        return new(Topics.Of(target), Read, [request.Login, target], wake);

        // A missing document gives an empty list here, where GetAsync returns the missing
        // snapshot. A refusal still throws.
        List<DocumentSnapshot> Read(Reading data) =>
            Get(data, request.CallerWhileSignedIn(data), target) is { Exists: true } document ? [document] : [];
    }

    public Task<FieldMap> WriteAsync(Request request, WriteKind kind)
    {
        request.RequireToken(database.Now);
        // This only tells the database what to expect: absent "fields" count as empty here, while
        // Write reads them again as a required map.
        var likely = CollectionRules.For(request.Arguments.Id("collection"))
            .Likely(request.Own(Collections.Users).Id, request.Arguments.OptionalMap("fields") ?? []);
        // AskCooldown goes in as a method, since the kind of help request it depends on is known
        // only inside the write.
        return database.WriteAsync(
            data => Write(data, request, kind, config.AskCooldown),
            [request.Login, request.Own(Collections.Users), request.Own(Collections.Accounts), .. Named(request), .. likely]);
    }

    public Task<FieldMap> DeleteAsync(Request request)
    {
        request.RequireToken(database.Now);
        return database.WriteAsync(data => Delete(data, request), [request.Login, .. Named(request)]);
    }

    /// <summary>With a "version", the write is a transaction's and holds only if the document is still at that version.</summary>
    /// <param name="askCooldown">How long a player waits between two help requests of a kind.</param>
    private static FieldMap Write(Transaction data, Request request, WriteKind kind, Func<string?, TimeSpan> askCooldown)
    {
        var caller = request.Caller(data);
        // An Add gets its id from the server, even if the request names one.
        var target = kind == WriteKind.Add ? new(request.Arguments.Id("collection"), data.NewId()) : Target(request);
        var rules = CollectionRules.For(target.Collection);
        var document = data.Get(target.Collection, target.Id);
        // What Accept returns is stored, not what the client sent: MailRules, for one, builds a
        // new map and also records the donation in this transaction.
        var changes = rules.Accept(data, caller, kind, document, request.Arguments.Map("fields"))
            ?? throw Denied("write", target.Collection);
        if (kind == WriteKind.Add && target.Collection == Collections.Chat)
        {
            ChatRules.HoldAsk(data, caller, changes, askCooldown);
        }

        // This comes after Accept, so a caller whom the rules refuse is told that, and not whether
        // the document exists.
        if (kind == WriteKind.Update && !document.Exists)
        {
            throw BackendException.NotFound("No such document.");
        }

        // A request with version 3 for a document at version 5 ends in a conflict; one without a
        // version merges whatever the current version is.
        return request.Arguments.OptionalWhole("version") is { } version && version != document.Version
            ? throw new BackendException(BackendError.Conflict, "The document was changed meanwhile.")
            : rules.Show(caller, data.Merge(document, changes)).ToWire();
    }

    private static FieldMap Delete(Transaction data, Request request)
    {
        var caller = request.Caller(data);
        var target = Target(request);
        // The rules get the snapshot even when the document is missing, and decide what that
        // means: MailRules throws, JourneyRules looks only at the id.
        if (!CollectionRules.For(target.Collection).MayDelete(data, caller, data.Get(target.Collection, target.Id)))
        {
            throw Denied("delete", target.Collection);
        }

        data.Delete(target.Collection, target.Id);
        return DocumentSnapshot.Missing(target).ToWire();
    }

    private static DocumentReference[] Named(Request request) => request.Arguments.ContainsKey("id") ? [Target(request)] : [];

    private static DocumentReference Target(Request request) => new(request.Arguments.Id("collection"), request.Arguments.Id("id"));

    private static BackendException Denied(string action, string collection) =>
        BackendException.Denied($"You may not {action} this in \"{collection}\".");

    private static DocumentSnapshot Get(Reading data, string caller, DocumentReference target)
    {
        var rules = CollectionRules.For(target.Collection);
        var document = data.Get(target.Collection, target.Id);
        return rules.MayGet(data, caller, document) ? rules.Show(caller, document) : throw Denied("read", target.Collection);
    }

    /// <summary>
    /// The query is judged once, before it runs, and not each document it finds. A rule such as
    /// that of MailRules therefore demands a filter that ties the results to the caller.
    /// </summary>
    private static List<DocumentSnapshot> Find(Reading data, string caller, Query query)
    {
        var rules = CollectionRules.For(query.Collection);
        return rules.MayQuery(data, caller, query)
            ? data.Find(query).ConvertAll(document => rules.Show(caller, document))
            : throw Denied("ask", query.Collection);
    }

    private Query Bounded(FieldMap wire)
    {
        var query = Query.FromWire(wire);
        // Both ends are allowed: were DocumentsPerResult 100, then 0 and 100 would pass, -1 and
        // 101 would be refused, and a query without a limit would get 100.
        var count = query.MaxCount ?? limits.DocumentsPerResult;
        return count >= 0 && count <= limits.DocumentsPerResult
            ? query.Limit(count)
            : throw BackendException.Invalid($"A limit is between 0 and {limits.DocumentsPerResult}.");
    }
}
