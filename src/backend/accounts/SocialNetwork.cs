using Microsoft.AspNetCore.Identity;

namespace Pebblix.Backend;

/// <summary>The sign-in provider that this server runs itself: a name and a password give a token that names an identity.</summary>
internal sealed class SocialNetwork(Database database, Tokens tokens, Throttle throttle, Limits limits)
{
    private static readonly TimeSpan s_tokenLife = TimeSpan.FromDays(90);

    /// <summary>How long an address from which a name signed in stays free of the name's lock, renewed at each sign-in.</summary>
    private static readonly TimeSpan s_knownAddressLife = TimeSpan.FromDays(30);

    /// <summary>Letters and signs that draw as nothing, with which one name would pass for another or for none.</summary>
    private const string BlankLetters = "\u115F\u1160\u2800\u3164\uFFA0";

    private readonly PasswordHasher<string> _hasher = new();

    private static bool IsInvisible(char letter) =>
        char.GetUnicodeCategory(letter) == System.Globalization.UnicodeCategory.Format
        || (char.IsWhiteSpace(letter) && letter != ' ')
        || BlankLetters.Contains(letter, StringComparison.Ordinal);

    public async Task<FieldMap> RegisterAsync(Request request)
    {
        throttle.CountSignIn(request);
        var name = request.Arguments.Text("name").Trim();
        var password = request.Arguments.Text("password");
        if (name.Length == 0)
        {
            throw BackendException.Invalid("A name holds more than spaces.");
        }

        if (name.Any(char.IsControl))
        {
            throw BackendException.Invalid("A name holds no control characters, such as a line break or a tab.");
        }

        if (name.Any(IsInvisible))
        {
            throw BackendException.Invalid("A name holds no invisible characters, such as a zero-width space, nor blanks but the space.");
        }

        if (name.Length is < AccountRules.ShortestName or > AccountRules.LongestName)
        {
            throw BackendException.Invalid($"A name has {AccountRules.ShortestName} to {AccountRules.LongestName} characters.");
        }

        if (password.Length is < AccountRules.ShortestPassword or > AccountRules.LongestPassword)
        {
            throw BackendException.Invalid($"A password has {AccountRules.ShortestPassword} to {AccountRules.LongestPassword} characters.");
        }

        var fields = new FieldMap { ["userId"] = Secrets.NewId(), ["name"] = name, ["password"] = _hasher.HashPassword(name, password) };
        return Admit(await database.WriteAsync(data => data.Get(Collections.NetworkAccounts, Key(name)).Exists
            ? throw new BackendException(BackendError.AlreadyExists, "That name is taken.")
            : data.Put(Collections.NetworkAccounts, Key(name), fields)));
    }

    /// <summary>
    /// Failures are counted for the name from the caller's address, and more loosely for the name from everywhere, so that a
    /// stranger's guesses lock the name only for the stranger. A few addresses reach the name's count, so an address from which
    /// the name has signed in is held by its own count alone: strangers elsewhere cannot lock the owner out where the owner plays.
    /// </summary>
    public async Task<FieldMap> LogInAsync(Request request)
    {
        throttle.CountSignIn(request);
        var name = request.Arguments.Text("name").Trim();
        var password = request.Arguments.Text("password");
        DocumentReference[] attempts =
        [
            new(Collections.PasswordAttempts, Key($"{name}\n{Throttle.Sender(request.Peer.Address)}")),
            new(Collections.PasswordAttempts, Key(name)),
            new(Collections.PasswordAttempts, Key($"{name}\n{Throttle.Sender(request.Peer.Address)}\nsigned in")),
        ];
        int[] allowed = [limits.PasswordAttempts, limits.PasswordAttemptsPerName];

        // The attempt is counted before it is judged, so that guessing on many connections at once gains nothing.
        var account = await database.WriteAsync(
            data =>
            {
                var counts = Array.ConvertAll(attempts[..2], each => data.Get(each.Collection, each.Id));
                var isKnown = data.Get(attempts[2].Collection, attempts[2].Id).Exists;
                if (counts.Where((count, place) => Count(count) >= allowed[place] && !(isKnown && place == 1)).Any())
                {
                    throw new BackendException(BackendError.LimitExceeded, "Too many attempts. Try again later.");
                }

                var forgottenAt = data.Now + TimeSpan.FromMinutes(limits.PasswordLockMinutes);
                Array.ForEach(counts, count => data.Merge(count, new() { ["count"] = Count(count) + 1, [Transaction.Ttl] = forgottenAt }));
                return data.Get(Collections.NetworkAccounts, Key(name));
            },
            attempts);
        if (account["password"] is not string hash
            || _hasher.VerifyHashedPassword(name, hash, password) == PasswordVerificationResult.Failed)
        {
            throw BackendException.Denied("Wrong name or password.");
        }

        // The right password clears this address and takes back its own count from the name's.
        await database.WriteAsync(
            data =>
            {
                data.Delete(attempts[0].Collection, attempts[0].Id);
                data.Put(attempts[2].Collection, attempts[2].Id, new FieldMap { [Transaction.Ttl] = data.Now + s_knownAddressLife });
                var everywhere = data.Get(attempts[1].Collection, attempts[1].Id);
                if (Count(everywhere) > 1)
                {
                    data.Merge(everywhere, new() { ["count"] = Count(everywhere) - 1 });
                }
                else
                {
                    data.Delete(everywhere.Reference.Collection, everywhere.Id);
                }
            },
            attempts);
        return Admit(account);
    }

    public async Task<FieldMap> ProfileAsync(Request request)
    {
        var token = request.Arguments.Text("token");
        return Profile(await tokens.RequireAsync(token, TokenPurpose.Provider, database.Now), token);
    }

    private static string Key(string name) => Secrets.Hash(name.ToUpperInvariant());

    private static long Count(DocumentSnapshot attempts) => attempts.Fields.OptionalWhole("count") ?? 0;

    private static FieldMap Profile(TokenClaims claims, string token) =>
        new() { ["userId"] = claims.Subject, ["name"] = claims.Detail, ["token"] = token };

    private FieldMap Admit(DocumentSnapshot account)
    {
        var claims = new TokenClaims(account.Fields.Text("userId"), account.Fields.Text("name"), database.Now + s_tokenLife);
        return Profile(claims, tokens.Sign(TokenPurpose.Provider, claims));
    }
}
