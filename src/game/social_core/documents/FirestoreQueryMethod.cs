/*
 * These texts tie FirestoreQueryParameter steps to FirestoreManager, which looks filters up in a
 * dictionary and matches the other steps in a switch.
 */
namespace Pebblix.SocialCore;

/// <summary>The steps that a query can take. The texts are matched exactly.</summary>
public static class FirestoreQueryMethod
{
    /// <summary>
    /// The lower-case first letter counts: "WhereEqualTo" would be an unknown method, and its step
    /// silently skipped.
    /// </summary>
    public const string EQUAL = "whereEqualTo";
    public const string NOT_EQUAL = "WhereNotEqualTo";
    public const string GREATER = "WhereGreaterThan";
    public const string GREATER_OR_EQUAL = "WhereGreaterThanOrEqualTo";
    public const string LESS = "WhereLessThan";
    public const string LESS_OR_EQUAL = "WhereLessThanOrEqualTo";
    public const string ORDER_ASCENDING = "orderBy";
    public const string ORDER_DESCENDING = "orderByDescending";
    public const string LIMIT = "limit";
    public const string START_AFTER = "startAfter";
}
