namespace SocialServices.Demo.Advance;

/// <summary>A list of pooled rows of several kinds. A template's id is its position among the templates.</summary>
public class UIListViewCustom(Node container, params IReadOnlyList<Template> templates) : UIListViewItem
{
    private readonly List<UIListViewItemCustom> m_ListUIItems = [];

    public IReadOnlyList<Template> TemplateUIItem => templates;

    public IReadOnlyList<UIListViewItemCustom> ListUIItems => m_ListUIItems;

    public int Count => m_ListUIItems.Count;

    public Node Container => container;

    public virtual Template? getTemplates(int id) => templates.ElementAtOrDefault(id);

    /// <summary>Null for an id that no template has.</summary>
    public virtual UIListViewItemCustom? addItem(object? item, int id)
    {
        if (getTemplates(id) is not { } template)
        {
            return null;
        }

        var row = GPoolManager.instance.Spawn(template, container).Require<UIListViewItemCustom>();
        row.Node.SetScale(1);
        row.ID = id;
        row.updateUI(item);
        m_ListUIItems.Add(row);
        return row;
    }

    public int getOrder(UIListViewItemCustom item) => m_ListUIItems.IndexOf(item);

    public UIListViewItemCustom? getItem(int index) => m_ListUIItems.ElementAtOrDefault(index);

    /// <summary>Moves a row, in the list and on the screen. A place beyond either end means that end.</summary>
    public virtual void reOrder(UIListViewItemCustom? item, int newOrder)
    {
        if (item is not null && m_ListUIItems.Remove(item))
        {
            m_ListUIItems.Insert(Math.Clamp(newOrder, 0, Count), item);
            m_ListUIItems.ForEach(row => row.Node.SetAsLastSibling());
        }
    }

    public virtual void removeItem(UIListViewItemCustom? uiItem)
    {
        if (uiItem is not null && m_ListUIItems.Remove(uiItem) && !uiItem.IsDestroyed)
        {
            GPoolManager.instance.Despawn(uiItem.Node);
        }
    }

    public void clearAll() => clearFrom(0);

    public void clearFrom(int index) => m_ListUIItems.Skip(index).ToList().ForEach(removeItem);
}
