namespace Pebblix.Engine;

/// <summary>Reports clicks on its node. It has no look of its own: that follows <see cref="PressedChanged"/>.</summary>
public class Button : Widget
{
    private bool _held;

    public event Action? Clicked;

    /// <summary>Raised just before <see cref="Clicked"/>, for feedback that must outlast <see cref="ClearListeners"/>.</summary>
    public event Action? Clicking;

    public event Action<bool>? PressedChanged;

    /// <summary>The button was pressed while locked.</summary>
    public event Action? Refused;

    /// <summary>True while a press that began on the button is over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Does what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Faults.Raise(Clicking);
            OnClicked();
        }
    }

    /// <summary>Forgets the listeners of <see cref="Clicked"/>. Those that give the button its look stay.</summary>
    public void ClearListeners() => Clicked = null;

    protected virtual void OnClicked() => Faults.Raise(Clicked);

    protected internal override void OnPress(PointerEvent pointer)
    {
        pointer.Handled = true;
        _held = IsUsable;
        SetPressed(_held);
        if (!_held)
        {
            Refused?.Invoke();
        }
    }

    protected internal override void OnRelease(PointerEvent pointer) => LetGo();

    protected internal override void OnEnter(PointerEvent pointer) => SetPressed(_held);

    protected internal override void OnLeave(PointerEvent pointer) => SetPressed(false);

    protected internal override void OnClick(PointerEvent pointer)
    {
        pointer.Handled = true;
        Click();
    }

    protected override void OnInteractableChanged() => LetGo();

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        _held = false;
        SetPressed(false);
    }

    private void SetPressed(bool pressed)
    {
        if (IsPressed != pressed)
        {
            IsPressed = pressed;
            PressedChanged?.Invoke(pressed);
        }
    }
}
