namespace Pebblix.Backend;

/// <summary>A player writes the own document, but not its team. Others see, and search by, its public fields.</summary>
internal sealed class UserRules : CollectionRules
{
    public const int MaxTextLength = 128;
    public const string DisplayName = "displayName";

    private static readonly string[] s_texts = [DisplayName, "country", "avatar"];
    private static readonly string[] s_public = [.. s_texts, "firebaseUserId", "guild", "gameData.level"];
    private static readonly string[] s_serverOnly = ["guild", Transaction.Ttl];

    /// <summary>The fields that hold a sign-in id, and the provider whose id it is; none for the account's own.</summary>
    private static readonly Dictionary<string, string?> s_signInIds = new()
    {
        ["firebaseUserId"] = null,
        ["anonymousUserId"] = null,
        ["guestUserId"] = null,
        ["facebookUserId"] = ProviderIds.SocialNetwork,
        ["appleUserId"] = ProviderIds.DeviceAccount,
        ["gamecenterUserId"] = ProviderIds.GameService,
    };

    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => true;

    public override bool MayQuery(Reading data, string caller, Query query) =>
        query.Orders.All(order => s_public.Contains(order.Path))
        && query.Filters.All(filter => s_public.Contains(filter.Path)
            || (filter.Comparison == Comparison.Equal && s_signInIds.ContainsKey(filter.Path)));

    /// <summary>A name stored before the rule on names is shown without what the rule refuses, to its owner too.</summary>
    public override DocumentSnapshot Show(string caller, DocumentSnapshot document)
    {
        IReadOnlyDictionary<string, object?> fields = document.Id == caller ? document.Fields : Values.Pick(document.Fields, s_public);
        if (fields.GetValueOrDefault(DisplayName) is string name && !ShownNames.IsClean(name))
        {
            fields = new FieldMap(fields) { [DisplayName] = ShownNames.Clean(name) };
        }

        return document with { Fields = fields };
    }

    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes)
    {
        if (document.Id != caller || s_serverOnly.Any(changes.ContainsKey) || ClaimsAnotherIdentity(data, caller, changes))
        {
            return null;
        }

        Array.ForEach(s_texts, key => changes.OptionalText(key, MaxTextLength));
        if (changes.OptionalText(DisplayName) is { } name)
        {
            ShownNames.Check(name, "A display name");
        }

        Accounts.Keep(data, caller);
        return changes;
    }

    /// <summary>Switching accounts looks players up by these fields, so a false one would pass for somebody else's account.</summary>
    private static bool ClaimsAnotherIdentity(Reading data, string caller, FieldMap changes) => s_signInIds.Any(field =>
        changes.OptionalText(field.Key) is { } claimed
        && caller != (field.Value is { } provider ? Accounts.OwnerOf(data, provider, claimed) : claimed));
}
