namespace Pebblix.Backend;

/// <summary>A read or a transaction that waits for its batch.</summary>
/// <param name="Run">Does the work, and gives the action that tells the caller its outcome once the batch has succeeded.</param>
/// <param name="Fail">Tells the caller that the batch has failed.</param>
internal sealed record StoreJob<TBatch>(DocumentReference[] Likely, Func<TBatch, Action> Run, Action<Exception> Fail)
{
    /// <summary>The work has shown that it needs the writer's turn alone, as a transaction that reads a range of keys does.</summary>
    public bool Alone { get; init; }
}
