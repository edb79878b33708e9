namespace Pebblix.Backend;

/// <summary>The records of accounts: the installations that may sign in to them, and the provider identities they own.</summary>
internal static class Accounts
{
    private const int MinSecretLength = 16;
    private const int MaxSecretLength = 256;
    private const int MaxInstallations = 32;
    private const string CreatedAt = "createdAt";

    public static DocumentSnapshot Get(Reading data, string uid) => data.Get(Collections.Accounts, uid);

    /// <param name="expiresAt">Given for an anonymous account, which goes by itself unless it is kept.</param>
    /// <remarks>A new account is what a sign-in pays for, so its work is bounded in bytes from then on.</remarks>
    public static DocumentSnapshot Create(Transaction data, string uid, Timestamp? expiresAt = null)
    {
        data.IsBeyondBudget = false;
        return data.Put(
            Collections.Accounts,
            uid,
            new FieldMap
            {
                ["incarnation"] = Secrets.NewId(),
                ["displayName"] = "",
                ["anonymous"] = expiresAt is not null,
                ["providers"] = new FieldMap(),
                [CreatedAt] = data.Now,
                [Transaction.Ttl] = expiresAt,
            });
    }

    /// <summary>
    /// When the account was made. One made before that was recorded counts from the earliest time that the server itself wrote for
    /// it, its joining of its team, or else from the first time it is asked: its saved progress is the device's word, not a time.
    /// </summary>
    public static Timestamp MadeAt(Transaction data, string uid)
    {
        var account = Get(data, uid);
        if (account[CreatedAt] is Timestamp made)
        {
            return made;
        }

        var joinedAt = Team.Of(data, uid)?.Members.Find(member => uid.Equals(member["uid"]))?["joinedAt"] as Timestamp?;
        var since = joinedAt < data.Now ? joinedAt.Value : data.Now;
        if (account.Exists)
        {
            data.Merge(account, new() { [CreatedAt] = since });
        }

        return since;
    }

    /// <summary>Makes an anonymous account last, now that it owns something.</summary>
    public static void Keep(Transaction data, string uid)
    {
        if (Get(data, uid) is var account && account[Transaction.Ttl] is not null)
        {
            data.Merge(account, new() { [Transaction.Ttl] = null });
        }
    }

    public static BackendUser Describe(DocumentSnapshot account) => BackendUser.FromWire(new(account.Fields) { ["uid"] = account.Id });

    /// <summary>The hash of the installation secret among the arguments, if there is one.</summary>
    public static string? InstallationIn(FieldMap arguments) => arguments.OptionalText("secret", MaxSecretLength) switch
    {
        null => null,
        { Length: >= MinSecretLength } secret => Secrets.Hash(secret),
        _ => throw BackendException.Invalid($"\"secret\" needs {MinSecretLength} characters or more."),
    };

    public static bool Knows(DocumentSnapshot account, string installation) =>
        account.Fields.Items<string>("installations").Contains(installation);

    public static DocumentSnapshot Register(Transaction data, DocumentSnapshot account, string? installation) =>
        installation is null || Knows(account, installation)
            ? account
            : data.Merge(account, new()
            {
                ["installations"] = account.Fields.Items<string>("installations").Append(installation).TakeLast(MaxInstallations),
            });

    /// <summary>The account that owns a provider's identity, or null.</summary>
    public static string? OwnerOf(Reading data, string provider, string identity) =>
        data.Get(Collections.Identities, IdentityId(provider, identity))["uid"] as string;

    public static DocumentSnapshot Link(Transaction data, DocumentSnapshot account, string provider, string identity)
    {
        if (OwnerOf(data, provider, identity) is { } owner)
        {
            return owner == account.Id
                ? account
                : throw new BackendException(BackendError.AlreadyExists, "Another account owns this identity.");
        }

        if (Describe(account).Providers.ContainsKey(provider))
        {
            throw BackendException.Refused("The account is linked to another identity of this provider.");
        }

        data.Put(Collections.Identities, IdentityId(provider, identity), new FieldMap { ["uid"] = account.Id });
        return data.Merge(
            account, new() { ["providers"] = new FieldMap { [provider] = identity }, ["anonymous"] = false, [Transaction.Ttl] = null });
    }

    /// <summary>The function "checkUserProvider".</summary>
    public static FieldMap CheckProvider(Reading data, string caller, FieldMap request) => new()
    {
        ["success"] = true,
        ["exist"] = OwnerOf(data, request.Text("providerId"), request.Text("providerUid")) is not null,
    };

    /// <summary>The function "deleteAccount". The name and password at the social network are that network's and stay.</summary>
    public static void Delete(Transaction data, string caller, FieldMap request)
    {
        Team.Of(data, caller)?.Remove(data, caller);
        (string Collection, string Path)[] owned =
        [
            (Collections.Chat, "sender"), (Collections.Mail, "uid"), (Collections.Mail, "sender"), (Collections.Applications, "uid"),
            (Collections.Invitations, "uid"), (Collections.Invitations, "inviteBy"), (Collections.Scores, "uid"), (Collections.Bans, "uid"),
            (Collections.Links, "uid"), (Collections.Identities, "uid"), (Collections.Logins, "uid"),
        ];
        foreach (var (collection, path) in owned)
        {
            data.DeleteAll(collection, path, caller);
        }

        string[] named =
        [
            Collections.Users, Collections.Journeys, Collections.PartnerLinks, Collections.PartnerTickets, Collections.Accounts,
        ];
        foreach (var collection in named)
        {
            data.Delete(collection, caller);
        }
    }

    private static string IdentityId(string provider, string identity) => Secrets.Hash($"{provider}\n{identity}");
}
