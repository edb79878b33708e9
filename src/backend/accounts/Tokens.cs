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

    private readonly JsonWebTokenHandler _handler = new() { SetDefaultTimesOnTokenCreation = false };
    private readonly SymmetricSecurityKey _key;

    private Tokens(byte[] key) => _key = new(key);

    public static Task<Tokens> OpenAsync(Database database) => database.WriteAsync(data =>
    {
        var secret = data.Get(Collections.Secrets, KeyId);
        if (!secret.Exists)
        {
            secret = data.Merge(secret, new() { ["value"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(KeyBytes)) });
        }

        return new Tokens(Convert.FromHexString(secret.Fields.Text("value")));
    });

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
}
