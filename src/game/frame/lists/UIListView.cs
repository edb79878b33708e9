namespace Pebblix.Frame;

/// <summary>A list whose items are made from a template, under a container or else under the list's own node.</summary>
public class UIListView(Template itemTemplate, Node? container = null) : UIListViewItem
{
    private readonly List<UIListViewItem> m_ListUIItems = [];

    public IReadOnlyList<UIListViewItem> ListUIItems => m_ListUIItems;

    public int Count => m_ListUIItems.Count;

    public virtual UIListViewItem addItem(object? item)
    {
        var added = itemTemplate.Instantiate<UIListViewItem>(container ?? Node);
        added.Node.SetActive(true);
        added.updateUI(item);
        m_ListUIItems.Add(added);
        return added;
    }

    public int getOrder(UIListViewItem item) => m_ListUIItems.IndexOf(item);

    public UIListViewItem? getItem(int index) => m_ListUIItems.ElementAtOrDefault(index);

    public void ActiveObj(Node obj, bool active) => obj.SetActive(active);

    /// <summary>Moves an item, in the list and on the screen. A place beyond either end means that end.</summary>
    public virtual void reOrder(UIListViewItem? item, int newOrder)
    {
        if (item is not null && m_ListUIItems.Remove(item))
        {
            m_ListUIItems.Insert(Math.Clamp(newOrder, 0, Count), item);
            m_ListUIItems.ForEach(listed => listed.Node.SetAsLastSibling());
        }
    }

    public virtual void removeItem(UIListViewItem uiItem)
    {
        if (m_ListUIItems.Remove(uiItem))
        {
            uiItem.Node.Destroy();
        }
    }

    public void clearAll()
    {
        m_ListUIItems.ForEach(item => item.Node.Destroy());
        m_ListUIItems.Clear();
    }
}
