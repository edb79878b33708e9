namespace Pebblix.Backend.Tests;

/// <summary>A test of what only PostgreSQL can do, skipped when there is no cluster.</summary>
internal sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = ScratchStorage.Cluster is null ? "Run it under tools/with-postgres." : null;
}
