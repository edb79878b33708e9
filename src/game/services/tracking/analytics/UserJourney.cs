using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.Services;

/// <summary>The signed-in player's document that counts the level ends which lay far enough apart.</summary>
public static class UserJourney
{
    public const string COLLECTION = "UserJourneys";
    public const string CURRENT_LEVEL_KEY = "currentLevel";
    public const string LAST_UPDATED_KEY = "lastUpdated";
    public const string LEVEL_COUNT_KEY = "levelCount";
    public const string TTL_KEY = "ttl";

    private const string DataKey = "data";

    private static readonly TimeSpan TimeToLive = TimeSpan.FromDays(30);

    public static bool IsInitialized => FirebaseManager.IsInitialized && FirestoreManager.InstanceOrNull is not null;

    private static string? UserId => IsInitialized ? LoginManager.CurrentUser?.UserId : null;

    /// <summary>Records a level end. The callback gets the record as read back, and whether this end counted.</summary>
    public static void OnLevelEnd(int level, int timeBetweenLevels, Action<FirestoreQueryResult?, bool> callback)
    {
        if (UserId is not { } userId)
        {
            callback(null, false);
            return;
        }

        var counted = false;
        SetDataWithTransaction(COLLECTION, userId, Content, result => callback(result, counted && result.Success));

        Dictionary<string, object?> Content(DocumentSnapshot journey)
        {
            (counted, var count) = CountLevelEnd(journey, level, TimeSpan.FromSeconds(timeBetweenLevels), Clock.UtcNow);
            return new()
            {
                ["uid"] = userId,
                [DataKey] = new Dictionary<string, object?>
                {
                    [CURRENT_LEVEL_KEY] = level,
                    [LAST_UPDATED_KEY] = ServerTime.Marker,
                    [LEVEL_COUNT_KEY] = count,
                },
                [TTL_KEY] = Timestamp.From(Clock.UtcNow + TimeToLive),
            };
        }
    }

    /// <summary>Merges in new content and reads the document back. While the backend is not up there is no callback.</summary>
    public static void SetDataWithTransaction(
        string collection, string document, Func<DocumentSnapshot, object?>? onSetData, Action<FirestoreQueryResult> callback)
    {
        if (FirebaseManager.IsInitialized)
        {
            Transact(new DocumentReference(collection, document), onSetData, callback).Forget();
        }
    }

    /// <summary>A milestone is allowed exactly when the counted level ends equal it.</summary>
    /// <param name="level">The milestone.</param>
    /// <param name="callback">Gets the verdict.</param>
    /// <param name="queryResult">The record to judge by; null reads it.</param>
    public static void AllowCompletedLevel(int level, Action<bool> callback, FirestoreQueryResult? queryResult = null)
    {
        if (UserId is not { } userId)
        {
            callback(false);
        }
        else if (queryResult is not null)
        {
            Decide(queryResult);
        }
        else
        {
            FirestoreManager.instance.GetData(COLLECTION, userId, Decide);
        }

        void Decide(FirestoreQueryResult result) => callback(result.Success && LevelCountOf(result.DocSnapshot) == level);
    }

    internal static (bool Counted, long Count) CountLevelEnd(DocumentSnapshot journey, int level, TimeSpan gap, DateTime now)
    {
        if (journey.Exists && journey[DataKey] is not IReadOnlyDictionary<string, object?>)
        {
            throw BackendException.Invalid("The journey has no data.");
        }

        if (journey[$"{DataKey}.{LAST_UPDATED_KEY}"] is not Timestamp lastUpdated)
        {
            return (true, level);
        }

        var counted = now - lastUpdated.ToDateTime() >= gap;
        return (counted, Math.Min((LevelCountOf(journey) ?? 0) + (counted ? 1 : 0), level));
    }

    // Unboxed to a nullable number, it was left to be compiled when first run, in a published game too: in a frame of the win.
    private static long? LevelCountOf(DocumentSnapshot? journey) => journey?[$"{DataKey}.{LEVEL_COUNT_KEY}"] is long count ? count : null;

    private static async Task Transact(
        DocumentReference reference, Func<DocumentSnapshot, object?>? onSetData, Action<FirestoreQueryResult> callback)
    {
        var documents = BackendClient.Current.Documents;
        var failure = "SetDataWithTransaction encountered an error: ";
        FirestoreQueryResult result;
        try
        {
            await documents.RunTransactionAsync(reference, before => onSetData?.Invoke(before));
            failure = "SetDataWithTransaction - Failed to fetch updated snapshot: ";
            result = new() { Success = true, DocReference = reference, DocSnapshot = await documents.GetAsync(reference) };
        }
        catch (BackendException error)
        {
            Log.Error(failure + error.Message);
            result = new() { Success = false };
        }

        callback(result);
    }
}
