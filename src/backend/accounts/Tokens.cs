using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Pebblix.Backend;

/// <summary>Signs and verifies tokens with a key that is made at the first start and kept with the data.</summary>
internal sealed class Tokens
{
    private const string KeyId = "signing-key";
    private const string DetailClaim = "detail";
    private const string InstallationClaim = "installation";
    private const int KeyBytes = 32;
    private const string WarmUpSubject = "warm-up";

    // Long past, so that a warm-up token would open nothing even if it got out; a whole second, as a token keeps only those.
    private static readonly Timestamp s_warmUpExpiry = Timestamp.FromSeconds(1);

    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SymmetricSecurityKey _key;

    private Tokens(byte[] key) => _key = new(key);

    /// <summary>
    /// Ends once a token of each purpose has been signed and verified on a thread of its own, and says whether each was accepted.
    /// </summary>
    /// <remarks>
    /// The first verification in a process compiles and sets up the whole of the token library's reading and checking, which
    /// made a client's first call with its token, such as a returning player's first at the start, wait some 30 ms for what
    /// later ones take about one. Those tokens are made and dropped here; none leaves the server or is stored.
    /// </remarks>
    public Task<bool> WarmedUp { get; private set; } = Task.FromResult(false);

    /// <summary>Returns once the key is read or made; the warm-up goes on behind.</summary>
    public static async Task<Tokens> OpenAsync(Database database)
    {
        var tokens = await ReadKeyAsync(database);
        tokens.WarmedUp = tokens.WarmUp();
        return tokens;
    }

    public string Sign(TokenPurpose purpose, TokenClaims claims)
    {
        var named = new Dictionary<string, object> { [JwtRegisteredClaimNames.Sub] = claims.Subject, [DetailClaim] = claims.Detail };
        if (claims.Installation is { } installation)
        {
            named[InstallationClaim] = installation;
        }

        return _handler.CreateToken(new SecurityTokenDescriptor
        {
            Audience = purpose.ToString(),
            Expires = claims.ExpiresAt.ToDateTime(),
            Claims = named,
            SigningCredentials = new(_key, SecurityAlgorithms.HmacSha256),
        });
    }

    /// <summary>The claims of a genuine token, or null. Whether it has expired is for the caller to judge by the server's clock.</summary>
    public async Task<TokenClaims?> VerifyAsync(string? token, TokenPurpose purpose)
    {
        var result = await _handler.ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = _key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidAudience = purpose.ToString(),
            ValidateIssuer = false,
            ValidateLifetime = false,
        });
        if (result is not { IsValid: true, SecurityToken: JsonWebToken genuine })
        {
            return null;
        }

        var installation = genuine.TryGetPayloadValue<string>(InstallationClaim, out var named) ? named : null;
        return new(genuine.Subject, genuine.GetPayloadValue<string>(DetailClaim), Timestamp.From(genuine.ValidTo), installation);
    }

    /// <summary>The claims of a token that is genuine and still good.</summary>
    public async Task<TokenClaims> RequireAsync(string token, TokenPurpose purpose, Timestamp now) =>
        await VerifyAsync(token, purpose) is { } claims && claims.ExpiresAt > now
            ? claims
            : throw BackendException.Denied("The token is not valid or has expired.");

    private static Task<Tokens> ReadKeyAsync(Database database) => database.WriteAsync(data =>
    {
        var secret = data.Get(Collections.Secrets, KeyId);
        if (!secret.Exists)
        {
            secret = data.Merge(secret, new() { ["value"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes)) });
        }

        return new Tokens(Convert.FromHexString(secret.Fields.Text("value")));
    });

    private Task<bool> WarmUp()
    {
        var done = new TaskCompletionSource<bool>();
        var thread = new Thread(() =>
        {
            try
            {
                var accepted = Enum.GetValues<TokenPurpose>().All(purpose =>
                {
                    var claims = new TokenClaims(WarmUpSubject, WarmUpSubject, s_warmUpExpiry, WarmUpSubject);
                    return VerifyAsync(Sign(purpose, claims), purpose).GetAwaiter().GetResult() == claims;
                });
                done.SetResult(accepted);
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        {
            IsBackground = true,
            Name = "Token warm-up",
        };
        thread.Start();
        return done.Task;
    }
}
