/*
 * Repaints a set of graphics whenever the button's state may have changed. Press, lock and hover
 * changes, and enabling, all lead to ShowState, which works out the colour afresh from the current
 * state instead of tracking transitions. Enabling paints at once; the others fade.
 */
namespace Pebblix.Frame;

/// <summary>A button that fades several graphics to the colour of its state.</summary>
public sealed class MultiImageButton : Button
{
    private bool _hovered;

    public MultiImageButton()
    {
        PressedChanged += _ => ShowState(instant: false);
        InteractableChanged += _ => ShowState(instant: false);
    }

    public ButtonColors Colors { get; init; } = new();

    public MultiImageTargetGraphics? targetGraphics { get; set; }

    protected override void OnEnable() => ShowState(instant: true);

    protected override void OnEnter(PointerEvent pointer)
    {
        _hovered = true;
        base.OnEnter(pointer);
        ShowState(instant: false);
    }

    protected override void OnLeave(PointerEvent pointer)
    {
        _hovered = false;
        base.OnLeave(pointer);
        ShowState(instant: false);
    }

    private void ShowState(bool instant)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // The first match wins: a locked button under the pointer shows Disabled, and a held one
        // shows Pressed rather than Highlighted.
        var color = !IsUsable ? Colors.Disabled : IsPressed ? Colors.Pressed : _hovered ? Colors.Highlighted : Colors.Normal;
        targetGraphics ??= Node.Get<MultiImageTargetGraphics>();
        // Ends the fades of the previous state, which carry this button as their target, so that
        // two fades do not pull one graphic towards different colours.
        this.KillTweens();
        foreach (var graphic in targetGraphics?.GetTargetGraphics ?? [])
        {
            graphic.ColorTo(color, Colors.FadeDuration).SetRealTime().SetTarget(this);
        }

        if (instant)
        {
            this.CompleteTweens();
        }
    }
}
