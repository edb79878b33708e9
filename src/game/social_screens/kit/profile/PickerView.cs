namespace SocialServices.Demo.Advance;

/// <summary>A page of choices, which are made when it is first shown and of which one is marked.</summary>
public abstract class PickerView(UIListViewCustom content) : CustomViewCanvas(content.Container)
{
    private PickerItem? currentUIItem;

    /// <summary>The data of the items, in their order.</summary>
    protected abstract IEnumerable<object> Choices { get; }

    public override void Show()
    {
        base.Show();
        if (content.Count == 0)
        {
            UpdateUI();
        }
    }

    public virtual void UpdateUI()
    {
        foreach (var choice in Choices)
        {
            content.addItem(choice, 0);
        }
    }

    protected void Select(PickerItem item)
    {
        currentUIItem?.UnSelected();
        currentUIItem = item;
        item.Selected();
    }
}
