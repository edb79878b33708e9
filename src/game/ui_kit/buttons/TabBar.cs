namespace Pebblix.UiKit;

/// <summary>Lights the one of its buttons that was chosen last.</summary>
public sealed class TabBar : Component
{
    public TabBar(IReadOnlyList<Button> tabs)
    {
        Tabs = tabs;
        foreach (var (index, tab) in tabs.Index())
        {
            tab.Clicked += () => Choose(index);
        }

        Light(0);
    }

    public event Action<int>? Chosen;

    public IReadOnlyList<Button> Tabs { get; }

    public int Current { get; private set; }

    public void Choose(int index)
    {
        Light(index);
        Chosen?.Invoke(index);
    }

    /// <summary>Shows a tab as the chosen one without raising <see cref="Chosen"/>.</summary>
    public void Light(int index)
    {
        Current = index;
        foreach (var (i, tab) in Tabs.Index())
        {
            tab.Look().LightAsTab(i == index);
        }
    }
}
