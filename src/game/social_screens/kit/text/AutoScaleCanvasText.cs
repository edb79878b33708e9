namespace SocialServices.Demo.Advance;

/// <summary>Makes containers as high as a text plus a margin.</summary>
public sealed class AutoScaleCanvasText(Label text, float margin, params IReadOnlyList<Node> canvases) : Component
{
    /// <summary>Also lowers each container by its height, for those that hang from their bottom edge.</summary>
    public bool isPivot01 { get; init; }

    public void RefreshCanvas()
    {
        Layout.Force(text.Node);
        var height = margin + text.Node.Height;
        foreach (var canvas in canvases)
        {
            canvas.Height = height;
            if (isPivot01)
            {
                canvas.AnchoredPosition = canvas.AnchoredPosition with { Y = -height };
            }
        }
    }

    protected override void OnStart() => RefreshCanvas();
}
