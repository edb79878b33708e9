namespace Pebblix.Frame;

/// <summary>Base of the components that sink a graphic while the button beside them is pressed.</summary>
public abstract class SinkingButton(Node? graphic) : PointerHandler
{
    private Vector2 originPos;

    public bool canPlaySoundActive { get; set; } = true;

    public bool canPlaySoundInActive { get; set; } = true;

    /// <summary>Whether a press sinks the graphic.</summary>
    public bool isShadowLike { get; set; } = true;

    public float yOffset { get; set; } = 22;

    protected Node? Face => graphic;

    protected bool IsInteractable => Node.Get<Button>() is { IsUsable: true };

    protected override void OnStart()
    {
        if (graphic is null && isShadowLike)
        {
            Log.Error($"A button of {Node.Parent?.Name} has no graphic to sink.");
        }

        originPos = graphic?.AnchoredPosition ?? default;
    }

    protected void SetSunk(bool sunk)
    {
        if (isShadowLike)
        {
            graphic?.AnchoredPosition = originPos - new Vector2(0, sunk ? yOffset : 0);
        }
    }
}
