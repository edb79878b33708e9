namespace Pebblix.UiKit;

/// <summary>Makes a button's face give under the pointer and spring back.</summary>
/// <remarks>Only the face is scaled, so the button's own node is free for other animations.</remarks>
public sealed class PressFeel(Button button, Node face) : Component
{
    private const float PressedScale = 0.93f;

    protected override void OnCreate() => button.PressedChanged += Follow;

    private void Follow(bool pressed)
    {
        face.KillTweens();
        face.ScaleTo(pressed ? PressedScale : 1, pressed ? 0.06f : 0.2f).SetEase(pressed ? Ease.OutQuad : Ease.OutBack).SetRealTime();
    }
}
