namespace Pebblix.Backend;

/// <summary>The names under which writes are announced, narrow enough that a write wakes only listeners it may concern.</summary>
internal static class Topics
{
    public static string Of(DocumentReference document) => document.ToString();

    /// <summary>The document that a topic names, if it names one rather than a collection or a value.</summary>
    public static DocumentReference? DocumentOf(string topic) =>
        topic.IndexOf('/') is > 0 and var slash && !topic.AsSpan(0, slash).Contains('?')
            ? new(topic[..slash], topic[(slash + 1)..])
            : null;

    /// <summary>One value of an indexed field, such as a chat channel, if the query holds to one; otherwise the collection.</summary>
    public static string Of(Query query) => DocumentIndex.LeadingPaths(query.Collection)
        .Select(path => Of(query.Collection, path, query.RequiredText(path)))
        .OfType<string>()
        .FirstOrDefault(query.Collection);

    public static IEnumerable<string> TouchedBy(DocumentSnapshot document)
    {
        var collection = document.Reference.Collection;
        var byValue = DocumentIndex.LeadingPaths(collection).Select(path => Of(collection, path, document[path] as string));
        return Collections.IsPrivate(collection) ? [] : [collection, Of(document.Reference), .. byValue.OfType<string>()];
    }

    private static string? Of(string collection, string path, string? value) => value is null ? null : $"{collection}?{path}={value}";
}
