using System.Collections;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The game's door to the document database. Every answer comes through a callback, on the main thread.</summary>
public sealed class FirestoreManager : SocialComponent<FirestoreManager>
{
    private static readonly Dictionary<string, Comparison> Filters = new()
    {
        [FirestoreQueryMethod.EQUAL] = Comparison.Equal,
        [FirestoreQueryMethod.NOT_EQUAL] = Comparison.NotEqual,
        [FirestoreQueryMethod.GREATER] = Comparison.Greater,
        [FirestoreQueryMethod.GREATER_OR_EQUAL] = Comparison.GreaterOrEqual,
        [FirestoreQueryMethod.LESS] = Comparison.Less,
        [FirestoreQueryMethod.LESS_OR_EQUAL] = Comparison.LessOrEqual,
    };

    /// <summary>Whether reads fall back on what they last saw while the server cannot be reached.</summary>
    public bool Persistence { get; init; } = true;

    private static DocumentClient Database => BackendClient.Current.Documents;

    /// <summary>Builds a query without sending it. A step of an unknown method is skipped.</summary>
    public static Query CreateQuery(string collection, IEnumerable<FirestoreQueryParameter> parameters) =>
        parameters.Aggregate(new Query(collection), Apply);

    /// <summary>False, after answering the callback with a failure, while the backend has not started.</summary>
    public static bool CheckInitialized(Action<FirestoreQueryResult>? callback)
    {
        if (!FirebaseManager.IsInitialized)
        {
            Logger.LogError("FirestoreManager: Please wait to Firebase App initiatlized.");
            callback?.Invoke(new());
            return false;
        }

        return true;
    }

    /// <param name="data">A field map, or a record with marked properties.</param>
    public void CreateData(string collection, object data, Action<FirestoreQueryResult>? callback = null) =>
        Run("OnCreateData", () => Database.AddAsync(collection, data), added => new() { DocReference = added.Result }, callback);

    /// <summary>Merges fields into a document, nested maps field by field, and creates it when it is missing.</summary>
    public void UpdateData(string collection, string document, object data, Action<FirestoreQueryResult>? callback = null)
    {
        var reference = new DocumentReference(collection, document);
        Run("OnUpdateData", () => Database.MergeAsync(reference, data), _ => new() { DocReference = reference }, callback);
    }

    public void GetData(string collection, string document, Action<FirestoreQueryResult>? callback = null) =>
        GetData(new DocumentReference(collection, document), callback);

    /// <summary>A missing document is no failure: the answer has no snapshot.</summary>
    public void GetData(DocumentReference? reference, Action<FirestoreQueryResult>? callback = null)
    {
        if (reference is null)
        {
            callback?.Invoke(new());
            return;
        }

        Run(
            "OnGetData",
            () => Database.GetAsync(reference),
            read => new() { DocSnapshot = read.Result.Exists ? read.Result : null },
            callback);
    }

    public void QueryData(string collection, IEnumerable<FirestoreQueryParameter> parameters, Action<FirestoreQueryResult>? callback) =>
        Run(
            "OnQueryData",
            () => Database.QueryAsync(CreateQuery(collection, parameters)),
            found => new() { Query = [.. found.Result] },
            callback);

    /// <summary>Reports all matches now and after every change, until the registration is disposed.</summary>
    public IDisposable ListenData(
        string collection, IEnumerable<FirestoreQueryParameter> parameters, Action<DocumentSnapshot[]>? callback, Action? refused = null) =>
        Database.Listen(CreateQuery(collection, parameters), documents => callback?.Invoke([.. documents]), error =>
        {
            Logger.LogError(error);
            refused?.Invoke();
        });

    public void DeleteData(string collection, string document, Action<FirestoreQueryResult>? callback = null) =>
        Run("OnDeleteData", () => Database.DeleteAsync(new(collection, document)), _ => new(), callback);

    protected override void OnCreate()
    {
        base.OnCreate();
        Database.CacheEnabled = Persistence;
    }

    private static Query Apply(Query query, FirestoreQueryParameter step) => (step.Method, step.Value) switch
    {
        (var method, IList and [var field, var value]) when Filters.TryGetValue(method, out var comparison) =>
            query.Where($"{field}", comparison, value),
        (FirestoreQueryMethod.ORDER_ASCENDING, string field) => query.OrderBy(field),
        (FirestoreQueryMethod.ORDER_DESCENDING, string field) => query.OrderByDescending(field),
        (FirestoreQueryMethod.LIMIT, int count) => query.Limit(count),
        (FirestoreQueryMethod.START_AFTER, DocumentSnapshot document) => query.StartAfter(document),
        _ when IsKnown(step.Method) => throw new ArgumentException($"The value does not fit the step {step.Method}.", nameof(step)),
        _ => query,
    };

    private static bool IsKnown(string method) => Filters.ContainsKey(method) || method is FirestoreQueryMethod.ORDER_ASCENDING
        or FirestoreQueryMethod.ORDER_DESCENDING or FirestoreQueryMethod.LIMIT or FirestoreQueryMethod.START_AFTER;

    private void Run<TTask>(
        string operation, Func<TTask> start, Func<TTask, FirestoreQueryResult> read, Action<FirestoreQueryResult>? callback)
        where TTask : Task
    {
        if (CheckInitialized(callback))
        {
            WhenDone(start(), task =>
            {
                var refusal = task.Exception?.GetBaseException() as BackendException;
                var result = task.LogIfFailed(operation)
                    ? new() { Refusal = refusal?.Error == BackendError.Refused ? refusal.Message : null }
                    : read(task) with { Success = true };
                callback?.Invoke(result);
            });
        }
    }
}
