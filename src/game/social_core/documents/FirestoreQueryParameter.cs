namespace Pebblix.SocialCore;

/// <summary>One step of a query.</summary>
/// <param name="Method">One of <see cref="FirestoreQueryMethod"/>.</param>
/// <param name="Value">For a filter a list of field path and value; else the field path, the count or the document.</param>
public sealed record FirestoreQueryParameter(string Method, object? Value)
{
    public static FirestoreQueryParameter Where(string method, string field, object? value) => new(method, new[] { field, value });

    public static FirestoreQueryParameter Equal(string field, object? value) => Where(FirestoreQueryMethod.EQUAL, field, value);

    public static FirestoreQueryParameter Limit(int count) => new(FirestoreQueryMethod.LIMIT, count);
}
