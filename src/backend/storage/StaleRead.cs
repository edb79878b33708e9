namespace Pebblix.Backend;

/// <summary>
/// A document that a write took from memory had been changed in the database. The transaction has stored nothing and must be
/// rolled back; its work runs again on what the database holds.
/// </summary>
internal sealed class StaleRead() : Exception("A document was changed since this server last saw it.");
