namespace Pebblix.Backend;

/// <summary>The topics of a write batch, under the number of its row in unannounced among this server's.</summary>
internal sealed record Unannounced(long Batch, string[] Topics);
