/*
 * Turns pointer events into the feel of a button. A press on a usable button runs PressIn, which
 * sinks, tints, scales and vibrates; leaving or releasing undoes the first three. pressedDown
 * remembers across these events that the press began on a usable button, so dragging off and back
 * on repeats the effect. OnStart must have run first, as it records the position, colours and
 * scale to return to.
 */
using OrvaneLibs.Vibrate;

namespace OrvaneLibs.UIComponent;

/// <summary>Sinks, tints and scales a button's graphic, with a light haptic, while a press is over it.</summary>
public class AdvancedButton(Node? graphic = null) : SinkingButton(graphic)
{
    private const float ChangeSeconds = 0.1f;

    private List<(Graphic Graphic, Color OriginColor)> tints = [];
    private bool pressedDown;

    public bool canVibrate { get; set; } = true;

    public bool isScalable { get; set; }

    public float initScale { get; set; } = 1;

    public float scaleTo { get; set; } = 1;

    public bool canTintGraphics { get; set; } = true;

    public Color tintColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public void Tint() => tints.ForEach(tint => tint.Graphic.ColorTo(tintColor, ChangeSeconds).SetRealTime());

    public void Untint() => tints.ForEach(tint => tint.Graphic.ColorTo(tint.OriginColor, ChangeSeconds).SetRealTime());

    public void DoScale(bool animIn)
    {
        if (isScalable)
        {
            Face?.ScaleTo(animIn ? scaleTo : initScale, ChangeSeconds);
        }
    }

    /// <summary>
    /// Goes straight to VibrateManager, so only that class's own switch is consulted, not the
    /// haptic setting in the save.
    /// </summary>
    public void Vibrate() => VibrateManager.Haptic(HapticKind.Light);

    /// <summary>A hook for buttons that derive from this one.</summary>
    protected virtual void PlaySound(bool isActive)
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (canTintGraphics)
        {
            // The colours of this moment are what Untint restores, so a later recolouring is lost
            // after a press. canTintGraphics is read only here: switching it on afterwards leaves
            // the list empty and nothing tints.
            tints = Node.GetAllInChildren<Graphic>(includeInactive: true).ConvertAll(tinted => (tinted, tinted.Color));
        }

        if (isScalable)
        {
            Face?.SetScale(initScale);
        }
    }

    protected override void OnPress(PointerEvent pointer)
    {
        // Stays false for a press on a locked button, so that leaving it has nothing to undo.
        pressedDown = IsInteractable;
        PressIn();
    }

    protected override void OnRelease(PointerEvent pointer)
    {
        // Must come before the flag is cleared, since OnLeave does nothing without it.
        OnLeave(pointer);
        pressedDown = false;
    }

    protected override void OnEnter(PointerEvent pointer)
    {
        if (pressedDown)
        {
            PressIn();
        }
    }

    // Also when the button was locked during the press: it would otherwise stay down.
    protected override void OnLeave(PointerEvent pointer)
    {
        if (pressedDown)
        {
            SetSunk(false);
            Untint();
            DoScale(animIn: false);
        }
    }

    private void PressIn()
    {
        // Each state has its own sound switch. A locked button may still sound its refusal, but
        // returns below before anything moves.
        if (IsInteractable ? canPlaySoundActive : canPlaySoundInActive)
        {
            PlaySound(IsInteractable);
        }

        if (!IsInteractable)
        {
            return;
        }

        SetSunk(true);
        Tint();
        DoScale(animIn: true);
        if (canVibrate)
        {
            Vibrate();
        }
    }
}
