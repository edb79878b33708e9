namespace Pebblix.Backend.Tests;

/// <summary>What one address adds to the database in a day, measured on disk after a clean stop, at the default limits.</summary>
public sealed class GrowthTests
{
    public static TheoryData<string> Floods => [.. BytesBenchmark.Floods];

    /// <summary>Each kind of call is sent from one address until the server refuses it for the day.</summary>
    [Theory]
    [MemberData(nameof(Floods))]
    public void One_address_grows_the_database_by_under_five_megabytes_a_day(string flood) =>
        Assert.InRange(BytesBenchmark.Grown(ScratchStorage.Cluster, flood), 1_500_000, BytesBenchmark.MostBytes);
}
