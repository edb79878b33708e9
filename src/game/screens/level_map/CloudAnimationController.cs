namespace Pebblix.Screens;

/// <summary>Drifts clouds, anchored at its left edge, across its rectangle for as long as it is shown.</summary>
public sealed class CloudAnimationController(IReadOnlyList<Node> clouds) : Component
{
    private const float Margin = 200;
    private const float CrossingSeconds = 60;

    private readonly float[] _defaultX = [.. clouds.Select(cloud => cloud.AnchoredPosition.X)];
    private float _shownSeconds;

    protected override void OnEnable() => _shownSeconds = 0;

    protected override void OnFrame()
    {
        _shownSeconds += Time.Delta;
        var way = Node.Width + 2 * Margin;
        for (var i = 0; i < clouds.Count; i++)
        {
            var x = (_defaultX[i] + Margin + way * _shownSeconds / CrossingSeconds) % way - Margin;
            clouds[i].AnchoredPosition = clouds[i].AnchoredPosition with { X = x };
        }
    }
}
