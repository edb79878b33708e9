namespace Pebblix.Engine;

/// <summary>The clusters of one line, which starts at the char <paramref name="Start"/>.</summary>
internal sealed record TextLine(int Start, Cluster[] Clusters, bool SplitsWord)
{
    /// <summary>In ems.</summary>
    public float Width { get; } = Clusters.Sum(cluster => cluster.Advance);
}
