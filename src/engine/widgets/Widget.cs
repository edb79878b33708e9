namespace Pebblix.Engine;

/// <summary>A control that can be locked. A locked one still stops the pointer.</summary>
public abstract class Widget : PointerHandler
{
    public event Action<bool>? InteractableChanged;

    /// <summary>The widget's own lock.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnInteractableChanged();
                InteractableChanged?.Invoke(value);
            }
        }
    } = true;

    /// <summary>Whether the widget reacts: it is enabled, and neither it nor a group above it is locked.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && !IsLockedByGroup(Node);

    protected virtual void OnInteractableChanged()
    {
    }

    private static bool IsLockedByGroup(Node? node) =>
        node is not null && (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false } || IsLockedByGroup(node.Parent));
}
