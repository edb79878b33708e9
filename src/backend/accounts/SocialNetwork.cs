using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Pebblix.Backend;

/// <summary>The sign-in provider that this server runs itself: a name and a password give a token that names an identity.</summary>
internal sealed class SocialNetwork(Database database, Tokens tokens, Throttle throttle, Limits limits)
{
    private static readonly TimeSpan s_tokenLife = TimeSpan.FromDays(90);

    /// <summary>How long an address from which a name signed in stays free of the name's lock, renewed at each sign-in.</summary>
    private static readonly TimeSpan s_knownAddressLife = TimeSpan.FromDays(30);

    /// <summary>How long an installation that signed in with a name stays free of the name's lock, renewed at each sign-in.</summary>
    private static readonly TimeSpan s_knownInstallationLife = TimeSpan.FromDays(365);

    private readonly PasswordHasher<string> _hasher = new();

    public async Task<FieldMap> RegisterAsync(Request request)
    {
        throttle.CountSignIn(request);
        var name = request.Arguments.Text("name").Trim();
        var password = request.Arguments.Text("password");
        if (name.Length == 0)
        {
            throw BackendException.Invalid("A name holds more than spaces.");
        }

        ShownNames.Check(name, "A name");
        if (ShownNames.Length(name) is < AccountRules.ShortestName or > AccountRules.LongestName)
        {
            throw BackendException.Invalid($"A name has {AccountRules.ShortestName} to {AccountRules.LongestName} characters.");
        }

        if (password.Length is < AccountRules.ShortestPassword or > AccountRules.LongestPassword)
        {
            throw BackendException.Invalid($"A password has {AccountRules.ShortestPassword} to {AccountRules.LongestPassword} characters.");
        }

        var fields = new FieldMap { ["userId"] = Secrets.NewId(), ["name"] = name, ["password"] = _hasher.HashPassword(name, password) };
        var installation = Accounts.InstallationIn(request.Arguments);
        return Admit(await database.WriteAsync(data =>
        {
            if (Account(data, name).Exists)
            {
                throw new BackendException(BackendError.AlreadyExists, "That name is taken.");
            }

            if (installation is not null)
            {
                var (own, known) = InstallationAttempts(name, installation);
                Know(data, own, known);
            }

            return data.Put(Collections.NetworkAccounts, Key(name), fields);
        }));
    }

    /// <summary>
    /// Failures are counted for the name from the caller's address, and more loosely for the name from everywhere, so that a
    /// stranger's guesses lock the name only for the stranger. A few addresses reach the name's count, so an address from which
    /// the name has signed in is held by its own count alone: strangers elsewhere cannot lock the owner out where the owner plays.
    /// And an installation that has signed in with the name is held by its own failures alone, from any address, since no
    /// stranger has its secret: the owner's own game always gets in, while a new installation at a new address may wait.
    /// </summary>
    public async Task<FieldMap> LogInAsync(Request request)
    {
        throttle.CountSignIn(request);
        var name = request.Arguments.Text("name").Trim();
        var password = request.Arguments.Text("password");
        var address = Throttle.Sender(request.Peer.Address);
        var there = Attempts($"{name}\n{address}");
        var everywhere = Attempts(name);
        var knownAddress = Attempts($"{name}\n{address}\nsigned in");
        var installation = Accounts.InstallationIn(request.Arguments);
        var (own, knownInstallation) = installation is null ? default : InstallationAttempts(name, installation);
        DocumentReference[] all = [there, everywhere, knownAddress, .. new[] { own, knownInstallation }.OfType<DocumentReference>()];

        // The attempt is counted before it is judged, so that guessing on many connections at once gains nothing.
        var (account, counted) = await database.WriteAsync(
            data =>
            {
                List<(DocumentSnapshot Count, int Allowed, bool Holds)> counts = knownInstallation is not null
                    && data.Has(knownInstallation)
                    ? [(data.Get(own!.Collection, own.Id), limits.PasswordAttempts, true)]
                    :
                    [
                        (data.Get(there.Collection, there.Id), limits.PasswordAttempts, true),
                        (data.Get(everywhere.Collection, everywhere.Id), limits.PasswordAttemptsPerName, !data.Has(knownAddress)),
                    ];
                var locks = counts.Where(count => count.Holds && Count(count.Count) >= count.Allowed);
                if (locks.Select(count => count.Count[Transaction.Ttl]).OfType<Timestamp>().DefaultIfEmpty().Max() is { Ticks: > 0 } until)
                {
                    var minutes = (long)Math.Ceiling(TimeSpan.FromTicks(until.Ticks - data.Now.Ticks).TotalMinutes);
                    var when = string.Create(CultureInfo.InvariantCulture, $"in {minutes} min, after {until.ToDateTime():HH:mm} UTC");
                    throw new BackendException(BackendError.LimitExceeded, $"Too many attempts. Try again {when}.");
                }

                var forgottenAt = data.Now + TimeSpan.FromMinutes(limits.PasswordLockMinutes);
                foreach (var (count, _, _) in counts)
                {
                    data.Merge(count, new() { ["count"] = Count(count) + 1, [Transaction.Ttl] = forgottenAt });
                }

                return (Account(data, name), counts.ConvertAll(count => count.Count.Reference));
            },
            all);
        if (account["password"] is not string hash
            || _hasher.VerifyHashedPassword(name, hash, password) == PasswordVerificationResult.Failed)
        {
            throw BackendException.Denied("Wrong name or password.");
        }

        // The right password clears this address and installation, and takes back its own count from the name's.
        await database.WriteAsync(
            data =>
            {
                data.Delete(there.Collection, there.Id);
                data.Put(knownAddress.Collection, knownAddress.Id, new FieldMap { [Transaction.Ttl] = data.Now + s_knownAddressLife });
                Know(data, own, knownInstallation);
                if (counted.Contains(everywhere))
                {
                    var count = data.Get(everywhere.Collection, everywhere.Id);
                    if (Count(count) > 1)
                    {
                        data.Merge(count, new() { ["count"] = Count(count) - 1 });
                    }
                    else
                    {
                        data.Delete(everywhere.Collection, everywhere.Id);
                    }
                }
            },
            all);
        return Admit(account);
    }

    public async Task<FieldMap> ProfileAsync(Request request)
    {
        var token = request.Arguments.Text("token");
        return Profile(await tokens.RequireAsync(token, TokenPurpose.Provider, database.Now), token);
    }

    /// <summary>
    /// A name's key, in any case and with its letters composed: "é" as one letter and as "e" with its accent draw alike, so they
    /// are one name. A name that cannot be composed, which the rule on names refuses anyway, is taken as it is.
    /// </summary>
    private static string Key(string name) => Secrets.Hash(Composed(name).ToUpperInvariant());

    private static string Composed(string name) => ShownNames.IsClean(name) ? name.Normalize(NormalizationForm.FormC) : name;

    /// <summary>
    /// The account of the name, however its letters are composed. An account taken before names were composed is kept under the
    /// name as it was typed, most likely all composed or all decomposed.
    /// </summary>
    private static DocumentSnapshot Account(Reading data, string name)
    {
        string[] spellings = ShownNames.IsClean(name) ? [name, name.Normalize(NormalizationForm.FormD)] : [name];
        var keys = spellings.Select(spelling => Secrets.Hash(spelling.ToUpperInvariant())).Prepend(Key(name)).Distinct();
        var accounts = keys.Select(key => data.Get(Collections.NetworkAccounts, key)).ToList();
        return accounts.Find(account => account.Exists) ?? accounts[0];
    }

    private static DocumentReference Attempts(string key) => new(Collections.PasswordAttempts, Key(key));

    /// <summary>The installation's own count of failures with the name, and the record that it has signed in with the name.</summary>
    private static (DocumentReference? Own, DocumentReference? Known) InstallationAttempts(string name, string installation) =>
        (Attempts($"{name}\n{installation}\ninstallation"), Attempts($"{name}\n{installation}\ninstallation signed in"));

    /// <summary>The installation has signed in with the name, and its own failures are forgotten.</summary>
    private static void Know(Transaction data, DocumentReference? own, DocumentReference? known)
    {
        if (own is not null && known is not null)
        {
            data.Delete(own.Collection, own.Id);
            data.Put(known.Collection, known.Id, new FieldMap { [Transaction.Ttl] = data.Now + s_knownInstallationLife });
        }
    }

    private static long Count(DocumentSnapshot attempts) => attempts.Fields.OptionalWhole("count") ?? 0;

    private static FieldMap Profile(TokenClaims claims, string token) =>
        new() { ["userId"] = claims.Subject, ["name"] = claims.Detail, ["token"] = token };

    private FieldMap Admit(DocumentSnapshot account)
    {
        // A name taken before the rule on names may hold what the rule refuses, and the game shows it as the player's name.
        var name = ShownNames.Clean(account.Fields.Text("name"));
        var claims = new TokenClaims(account.Fields.Text("userId"), name, database.Now + s_tokenLife);
        return Profile(claims, tokens.Sign(TokenPurpose.Provider, claims));
    }
}
