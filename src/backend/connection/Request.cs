namespace Pebblix.Backend;

/// <summary>One call, with the claims of the id token it came with, if that is genuine.</summary>
internal sealed record Request(Peer Peer, TokenClaims? Token, FieldMap Arguments)
{
    /// <summary>The document that <see cref="Caller"/> reads.</summary>
    public DocumentReference Login => new(Collections.Logins, Token?.Detail ?? "");

    /// <summary>The document in a collection that has the token's account for its id.</summary>
    public DocumentReference Own(string collection) => new(collection, Token?.Subject ?? "");

    /// <summary>The signed-in account. Nothing among the arguments can change who that is.</summary>
    public string Caller(Reading data)
    {
        CheckToken(data.Now);
        return CallerWhileSignedIn(data);
    }

    /// <summary>Turns a call that has no genuine token away before it waits for the database, as writes have to.</summary>
    public void RequireToken(Timestamp now)
    {
        CheckToken(now);
        if (Token is null)
        {
            throw SignInFirst();
        }
    }

    public void CheckToken(Timestamp now)
    {
        if (Token?.ExpiresAt <= now)
        {
            throw new BackendException(BackendError.TokenExpired, "The id token has expired.");
        }
    }

    /// <summary>For a listener, which outlives its token but not a sign-out or the account's deletion.</summary>
    public string CallerWhileSignedIn(Reading data) => Token is not null && data.Has(Login)
        ? Token.Subject
        : throw SignInFirst();

    private static BackendException SignInFirst() => new(BackendError.Unauthenticated, "Sign in first.");
}
