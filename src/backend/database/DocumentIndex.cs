namespace Pebblix.Backend;

/// <summary>An order of a collection by some fields and then by id. A document that lacks one of the fields is not in it.</summary>
internal sealed class DocumentIndex(string collection, params string[] paths)
{
    // Keys are made when a document is written, so an index added here holds only what is written from then on.
    private static readonly ILookup<string, DocumentIndex> s_all = new DocumentIndex[]
    {
        new(Collections.Users, "guild"),
        new(Collections.Users, "gameData.level"),
        new(Collections.Users, "firebaseUserId"),
        new(Collections.Users, "anonymousUserId"),
        new(Collections.Users, "guestUserId"),
        new(Collections.Users, "facebookUserId"),
        new(Collections.Users, "appleUserId"),
        new(Collections.Users, "gamecenterUserId"),
        new(Collections.Teams),
        new(Collections.Teams, "name"),
        new(Collections.Teams, "sharedData.memberCount"),
        new(Collections.Applications, "guildId"),
        new(Collections.Applications, "uid"),
        new(Collections.Invitations, "uid"),
        new(Collections.Invitations, "guildId"),
        new(Collections.Invitations, "inviteBy"),
        new(Collections.Chat, "channel"),
        new(Collections.Chat, "channel", "updatedAt"),
        new(Collections.Chat, "sender"),
        new(Collections.Mail, "uid"),
        new(Collections.Mail, "sender"),
        new(Collections.Logins, "uid"),
        new(Collections.Identities, "uid"),
        new(Collections.Scores, "board", "value"),
        new(Collections.Scores, "board", "filterValue", "value"),
        new(Collections.Scores, "uid"),
        new(Collections.Bans, "uid"),
        new(Collections.Bans, "guildId"),
        new(Collections.Events, "instance"),
        new(Collections.Links, "uid"),
    }.ToLookup(index => index.Collection);

    private static readonly ILookup<string, string> s_leadingPaths = s_all
        .SelectMany(indexes => indexes.SelectMany(index => index.Paths.Take(1)).Distinct(), (indexes, path) => (indexes.Key, Path: path))
        .ToLookup(each => each.Key, each => each.Path);

    private readonly string _name = $"{collection}:{string.Join(',', paths)}";

    public string Collection => collection;

    public IReadOnlyList<string> Paths => paths;

    public static IEnumerable<DocumentIndex> Of(string collection) => s_all[collection];

    /// <summary>The fields that the collection's indexes begin with.</summary>
    public static IEnumerable<string> LeadingPaths(string collection) => s_leadingPaths[collection];

    public static List<byte[]> KeysOf(DocumentSnapshot document) =>
        [.. Of(document.Reference.Collection).Select(index => index.KeyOf(document)).OfType<byte[]>()];

    /// <summary>What the keys of all the indexes of a collection begin with.</summary>
    public static byte[] CommonPrefix(string collection) => SortKey.Of([$"{collection}:"])[..^1];

    /// <summary>What all keys begin with whose first fields have these values.</summary>
    public byte[] Prefix(IEnumerable<object?> values) => SortKey.Of(values.Prepend(_name));

    private byte[]? KeyOf(DocumentSnapshot document) => paths.All(path => Values.TryFind(document.Fields, path, out _))
        ? Prefix(paths.Select(path => document[path]).Append(document.Id))
        : null;
}
