/*
 * Switches between canvas pages through SetCurrentView, which tab clicks and SetDefault both use.
 * CurrentItem outlives HideAll, which lets Show bring back the page chosen last. The list needs at
 * least one tab, since the default is its first.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Shows one of its pages at a time and remembers which. The first is the default.</summary>
public sealed class GroupViewControllerCanvas(IReadOnlyList<GroupViewCanvasData> tabs, Label? textDetail = null) : Component
{
    /// <summary>Null until the group is first shown.</summary>
    public ItemGroupViewCanvas? CurrentItem { get; private set; }

    public void SetDefault()
    {
        // Hiding first makes the default page count as not shown, so SetCurrentView runs in full
        // instead of stopping at its refresh branch.
        HideAll();
        SetCurrentView(tabs[0].ItemGroupView);
    }

    public void SetCurrentView(ItemGroupViewCanvas item)
    {
        // Choosing the page already on show only refreshes it, leaving CurrentItem and the
        // explanation as they are.
        if (item.View.IsShow)
        {
            item.Refresh();
            return;
        }

        foreach (var shown in tabs.Where(tab => tab.ItemGroupView.View.IsShow))
        {
            shown.ItemGroupView.Hide();
        }

        CurrentItem = item;
        item.Show();
        var entry = tabs.FirstOrDefault(tab => tab.ItemGroupView == item);
        textDetail?.Node.Parent?.SetActive(entry is { IsShowDetails: true });
        textDetail?.Text = entry?.Details ?? "";
    }

    public void HideAll()
    {
        foreach (var tab in tabs)
        {
            tab.ItemGroupView.Hide();
        }
    }

    public void Show()
    {
        if (CurrentItem is null)
        {
            SetDefault();
        }
        else
        {
            CurrentItem.Show();
        }
    }

    protected override void OnCreate()
    {
        foreach (var tab in tabs)
        {
            tab.ItemGroupView.Button.Clicked += () => SetCurrentView(tab.ItemGroupView);
        }
    }

    protected override void OnStart()
    {
        // A page chosen before the start is kept.
        if (CurrentItem is null)
        {
            SetDefault();
        }
    }
}
