namespace Pebblix.Frame;

/// <summary>Gives a button its press or refusal sound, and sinks or squeezes its graphic.</summary>
public sealed class GButton(Node? graphic = null) : SinkingButton(graphic)
{
    private const float Volume = 0.8f;
    private const float SqueezedScale = 0.92f;

    public bool canInnerBounce { get; set; }

    protected override void OnPress(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            ShowPressed(true);
        }

        if (IsInteractable ? canPlaySoundActive : canPlaySoundInActive)
        {
            AudioSystem.playEffect(IsInteractable ? Clips.ButtonPress : Clips.ButtonRefusal, Volume);
        }
    }

    // Also when the button was locked during the press: it would otherwise stay down.
    protected override void OnRelease(PointerEvent pointer) => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        SetSunk(pressed);
        if (canInnerBounce)
        {
            Face?.SetScale(pressed ? SqueezedScale : 1);
        }
    }
}
