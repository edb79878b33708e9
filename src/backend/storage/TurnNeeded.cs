namespace Pebblix.Backend;

/// <summary>
/// Thrown by a transaction that shares the writer's turn when it reaches for what it cannot lock by document: a range of keys,
/// or a document that another writer holds. Its batch goes on without it, and it runs again with the turn alone.
/// </summary>
internal sealed class TurnNeeded() : Exception("The transaction needs the writer's turn alone.");
