namespace Pebblix.SocialDemo;

/// <summary>A list's panel, the container of its rows and their template.</summary>
public sealed record DemoList(Node Panel, Node Content, Template Item)
{
    /// <summary>Replaces the rows by one for each item, and shows the panel.</summary>
    public void Fill<T>(IEnumerable<T> items, Action<Node, T> fillRow)
    {
        Content.DestroyChildren();
        foreach (var item in items)
        {
            fillRow(Item.Instantiate(Content), item);
        }

        Panel.SetActive(true);
    }
}
