using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The answer to a call of the document database.</summary>
public sealed record FirestoreQueryResult
{
    public bool Success { get; init; }

    /// <summary>Why the server turned the call down, in words for the player, when it did so for the state of things.</summary>
    public string? Refusal { get; init; }

    /// <summary>The document that was created or written.</summary>
    public DocumentReference? DocReference { get; init; }

    /// <summary>The document that was read; null when it does not exist.</summary>
    public DocumentSnapshot? DocSnapshot { get; init; }

    /// <summary>The documents that a query found, in its order.</summary>
    public DocumentSnapshot[]? Query { get; init; }
}
