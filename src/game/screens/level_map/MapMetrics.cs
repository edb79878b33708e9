namespace Pebblix.Screens;

/// <summary>The measures of the level map. The picture of the road is drawn to the same ones.</summary>
internal static class MapMetrics
{
    /// <summary>The height of one node's row.</summary>
    public const float Spacing = 230;

    /// <summary>How far the road swings to either side.</summary>
    public const float ZigZagSpacing = 190;

    /// <summary>The nodes ahead of the current one that show whole; the next one lies behind the horizon.</summary>
    public const int RowsAhead = 2;

    /// <summary>How far below the map's top edge the current node stands. That leaves the node behind it clear of the Play
    /// button and the badge above it.</summary>
    public const float CurrentDepth = (RowsAhead + 1) * Spacing - LevelLayout.Reach;

    /// <summary>The rows after which the road's course repeats.</summary>
    public const int RowsPerWave = 4;

    /// <summary>Where the road runs at a row, counted from 1 at the bottom: middle, right, middle, left.</summary>
    public static float RoadX(float row, float swing = ZigZagSpacing) => swing * float.SinPi((row - 1) * 2 / RowsPerWave);
}
