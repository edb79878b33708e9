namespace Pebblix.Backend;

/// <summary>What a token says; <see cref="TokenPurpose"/> tells what subject, detail and installation mean.</summary>
internal sealed record TokenClaims(string Subject, string Detail, Timestamp ExpiresAt, string? Installation = null);
