namespace Pebblix.Backend;

/// <summary>Signing in and out. A sign-in makes a login, which holds its refresh token as a hash and which id tokens name.</summary>
internal sealed class AccountService(Database database, Tokens tokens, Throttle throttle, Limits limits)
{
    /// <summary>The one function that anybody may call without signing in.</summary>
    public const string AccessTokenFunction = "generateAccessToken";

    private static readonly TimeSpan s_loginLife = TimeSpan.FromDays(365);
    private static readonly TimeSpan s_accessTokenLife = TimeSpan.FromMinutes(5);

    /// <summary>A guest's id never holds a blank, so no guest's secret hashes to an installation's anonymous account.</summary>
    private const string AnonymousSalt = "anonymous installation";

    /// <summary>On an account, the login that its installation's last anonymous sign-in made.</summary>
    private const string AnonymousLoginField = "anonymousLogin";

    /// <summary>On an account, for each installation that it knows, the login that the installation's last guest sign-in made.</summary>
    private const string GuestLoginsField = "guestLogins";

    /// <summary>On an account, the logins of its latest sign-ins that name no installation, oldest first.</summary>
    private const string RecentLoginsField = "recentLogins";

    /// <summary>How many of those logins an account keeps; each sign-in beyond them ends the oldest.</summary>
    private const int MaxRecentLogins = 32;

    /// <summary>
    /// With an installation's secret, the installation's own account, made at its first sign-in: its id is derived from the secret
    /// apart from any guest's, and its new login replaces the one it made before. Without one, a new account every time.
    /// </summary>
    public Task<FieldMap> SignInAnonymouslyAsync(Request request)
    {
        throttle.CountSignIn(request);
        if (Accounts.InstallationIn(request.Arguments) is not { } installation)
        {
            return SignInAsync(request, NewAnonymous);
        }

        var uid = Secrets.Hash($"{AnonymousSalt}\n{request.Arguments.Text("secret")}")[..Secrets.IdLength];
        return SignInAsync(
            request,
            // Once the account is deleted its id is free, and another may take it; this installation then gets a new one.
            data => Claim(data, uid, installation, data.Now + s_loginLife) ?? NewAnonymous(data),
            RenewAnonymous);

        static DocumentSnapshot NewAnonymous(Transaction data) => Accounts.Create(data, Secrets.NewId(), data.Now + s_loginLife);
    }

    /// <summary>A token that names its installation ends the login of that installation's guest sign-in before.</summary>
    public async Task<FieldMap> SignInWithCustomTokenAsync(Request request)
    {
        throttle.CountSignIn(request);
        var claims = await tokens.RequireAsync(request.Arguments.Text("token"), TokenPurpose.SignIn, database.Now);
        return await SignInAsync(
            request,
            data =>
            {
                var account = Accounts.Get(data, claims.Subject);
                return claims.Detail.Equals(account["incarnation"]) ? account : throw BackendException.Denied("The account was deleted.");
            },
            claims.Installation is { } installation
                ? (data, account, login) => RenewGuest(data, account, installation, login)
                : RenewRecent);
    }

    public async Task<FieldMap> SignInWithCredentialAsync(Request request)
    {
        var (provider, identity) = await VerifyCredentialAsync(request);
        return await SignInAsync(
            request,
            data => Accounts.OwnerOf(data, provider, identity) is { } owner
                ? Accounts.Get(data, owner)
                : Accounts.Link(data, Accounts.Create(data, Secrets.NewId()), provider, identity),
            RenewRecent);
    }

    public async Task<FieldMap> LinkAsync(Request request)
    {
        var (provider, identity) = await VerifyCredentialAsync(request);
        request.RequireToken(database.Now);
        return await database.WriteAsync(data => Answer(Accounts.Link(data, Accounts.Get(data, request.Caller(data)), provider, identity)));
    }

    public Task<FieldMap> SetDisplayNameAsync(Request request)
    {
        request.RequireToken(database.Now);
        return database.WriteAsync(data =>
        {
            var name = ShownNames.Check(request.Arguments.Text("displayName", UserRules.MaxTextLength), "A display name");
            return Answer(data.Merge(Accounts.Get(data, request.Caller(data)), new() { ["displayName"] = name }));
        });
    }

    public Task<FieldMap> RefreshAsync(Request request) => database.ReadAsync(data =>
        data.Get(Collections.Logins, LoginId(request)) is { Exists: true } login
            ? new FieldMap { ["idToken"] = IdToken(data, login) }
            : throw new BackendException(BackendError.Unauthenticated, "The sign-in has ended."));

    /// <summary>Anyone may ask, so only a sign-in that exists takes a turn at the writer.</summary>
    public async Task<FieldMap> SignOutAsync(Request request)
    {
        var login = LoginId(request);
        if (await database.ReadAsync(data => data.Has(new(Collections.Logins, login))))
        {
            await database.WriteAsync(data => data.Delete(Collections.Logins, login));
        }

        return [];
    }

    /// <summary>
    /// The function "generateAccessToken". Ids are public, so a known one opens only to an installation that it knows. Any other
    /// gets a guest of its own, derived from its secret so that it is the same one every time. The token names the installation by
    /// its hash, for the sign-in to end the installation's login before.
    /// </summary>
    public Task<FieldMap> GenerateAccessTokenAsync(Request request)
    {
        throttle.CountSignIn(request);
        var wanted = request.Arguments.Id("uid");
        var installation = Accounts.InstallationIn(request.Arguments) ?? throw BackendException.Invalid("\"secret\" is missing.");
        return database.WriteAsync(data =>
        {
            var account = Claim(data, wanted, installation)
                ?? Claim(data, Secrets.Hash($"{wanted}\n{request.Arguments.Text("secret")}")[..Secrets.IdLength], installation)
                ?? throw BackendException.Denied("This id belongs to another installation.");
            var claims = new TokenClaims(account.Id, account.Fields.Text("incarnation"), data.Now + s_accessTokenLife, installation);
            return new FieldMap { ["accessToken"] = tokens.Sign(TokenPurpose.SignIn, claims), ["uid"] = account.Id };
        });
    }

    private static DocumentSnapshot? Claim(Transaction data, string uid, string installation, Timestamp? expiresAt = null)
    {
        if (Accounts.Get(data, uid) is { Exists: true } account)
        {
            return Accounts.Knows(account, installation) ? account : null;
        }

        // Players and teams share the leaderboards' ids, so nobody may take a team's.
        return data.Get(Collections.Teams, uid).Exists
            ? null
            : Accounts.Register(data, Accounts.Create(data, uid, expiresAt), installation);
    }

    private static string LoginId(Request request) => Secrets.Hash(request.Arguments.Text("refreshToken"));

    private static FieldMap Answer(DocumentSnapshot account) => new() { ["user"] = Accounts.Describe(account).ToWire() };

    private async Task<(string Provider, string Identity)> VerifyCredentialAsync(Request request)
    {
        throttle.CountSignIn(request);
        var provider = request.Arguments.Text("provider");
        return provider == ProviderIds.SocialNetwork
            ? (provider, (await tokens.RequireAsync(request.Arguments.Text("token"), TokenPurpose.Provider, database.Now)).Subject)
            : throw BackendException.Denied("This provider is not enabled.");
    }

    /// <param name="renew">
    /// Given the account and the new login, ends the login that the account's last sign-in of this kind made, which nobody holds
    /// anymore, and records the new one in its place.
    /// </param>
    /// <remarks>
    /// A sign-in to an account that exists stores what the account keeps in any case, and so is let in whatever the bounds in
    /// bytes; only one that makes an account draws on them.
    /// </remarks>
    private Task<FieldMap> SignInAsync(
        Request request,
        Func<Transaction, DocumentSnapshot> find,
        Func<Transaction, DocumentSnapshot, string, DocumentSnapshot>? renew = null) =>
        database.WriteAsync(data =>
        {
            data.IsBeyondBudget = true;
            var account = Accounts.Register(data, find(data), Accounts.InstallationIn(request.Arguments));
            var refreshToken = Secrets.NewId();
            account = renew?.Invoke(data, account, Secrets.Hash(refreshToken)) ?? account;
            var expiresAt = account.Fields.OptionalTime(Transaction.Ttl) ?? data.Now + s_loginLife;
            var login = data.Put(
                Collections.Logins, Secrets.Hash(refreshToken), new FieldMap { ["uid"] = account.Id, [Transaction.Ttl] = expiresAt });
            return new FieldMap(Answer(account)) { ["idToken"] = IdToken(data, login), ["refreshToken"] = refreshToken };
        });

    /// <summary>An installation's account lasts while the installation is used, and holds only the login of its latest start.</summary>
    private static DocumentSnapshot RenewAnonymous(Transaction data, DocumentSnapshot account, string login)
    {
        if (account[AnonymousLoginField] is string replaced)
        {
            data.Delete(Collections.Logins, replaced);
        }

        var changes = new FieldMap { [AnonymousLoginField] = login };
        if (account[Transaction.Ttl] is not null)
        {
            changes[Transaction.Ttl] = data.Now + s_loginLife;
        }

        return data.Merge(account, changes);
    }

    /// <summary>
    /// Each installation holds only the login of its latest guest sign-in to the account. The record keeps only installations that
    /// the account still knows, so it is as bounded as they are; a login it drops is no longer replaced and ends in its own time.
    /// </summary>
    private static DocumentSnapshot RenewGuest(Transaction data, DocumentSnapshot account, string installation, string login)
    {
        var latest = account.Fields.OptionalMap(GuestLoginsField) ?? [];
        if (latest.GetValueOrDefault(installation) is string replaced)
        {
            data.Delete(Collections.Logins, replaced);
        }

        var known = account.Fields.Items<string>("installations");
        var kept = new FieldMap(latest) { [installation] = login };
        foreach (var gone in kept.Keys.Where(key => !known.Contains(key)).ToList())
        {
            kept.Remove(gone);
        }

        // Put, not merge: a merge would keep the entries of installations that the account has forgotten.
        return data.Put(Collections.Accounts, account.Id, new FieldMap(account.Fields) { [GuestLoginsField] = kept });
    }

    /// <summary>
    /// An account keeps the logins of its latest sign-ins that name no installation, and each one beyond them ends the oldest,
    /// which a device that has signed in so many times since holds no more; so such sign-ins, however many, store no more.
    /// </summary>
    private static DocumentSnapshot RenewRecent(Transaction data, DocumentSnapshot account, string login)
    {
        var recent = account.Fields.Items<string>(RecentLoginsField).Append(login).ToList();
        foreach (var ended in recent[..Math.Max(recent.Count - MaxRecentLogins, 0)])
        {
            data.Delete(Collections.Logins, ended);
        }

        return data.Merge(account, new() { [RecentLoginsField] = recent.TakeLast(MaxRecentLogins).ToList<object?>() });
    }

    private string IdToken(Reading data, DocumentSnapshot login) =>
        tokens.Sign(TokenPurpose.Id, new(login.Fields.Text("uid"), login.Id, data.Now + TimeSpan.FromMinutes(limits.IdTokenMinutes)));
}
