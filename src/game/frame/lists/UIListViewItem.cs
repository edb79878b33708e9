namespace Pebblix.Frame;

/// <summary>One item of a <see cref="UIListView"/>.</summary>
public class UIListViewItem : Component
{
    public Action<UIListViewItem>? OnClick { get; set; }

    /// <summary>Fills the item from its data.</summary>
    public virtual void updateUI(object? data)
    {
    }

    public virtual void onClick() => OnClick?.Invoke(this);
}
