namespace Pebblix.Screens;

/// <summary>Makes an endless country of a few stretches, by moving each to its place nearest to the view.</summary>
internal sealed class MapLandscape : Component
{
    public const float StretchHeight = MapMetrics.RowsPerWave * MapMetrics.Spacing;

    protected override void OnLateFrame()
    {
        var count = Node.Children.Count;
        var inView = -Node.ViewPosition.Y / StretchHeight;
        for (var i = 0; i < count; i++)
        {
            var y = (i + count * MathF.Round((inView - i - 0.5f) / count)) * StretchHeight;
            if (Node.Children[i].AnchoredPosition.Y != y)
            {
                Node.Children[i].At(0, y);
            }
        }
    }
}
