/*
 * Switches tabs by hiding every page and then showing the chosen one. Clicks are wired on
 * creation, and each enabling returns to the first tab, so the list must hold at least one.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Shows one of its tabs at a time, and the first again whenever it is enabled.</summary>
public sealed class GroupViewController(IReadOnlyList<GroupViewData> tabs, Label? textDetail = null) : Component
{
    public ItemGroupView? CurrentItem { get; private set; }

    public void SetDefault() => SetCurrentView(tabs[0].ItemGroupView);

    public void SetCurrentView(ItemGroupView item)
    {
        foreach (var tab in tabs)
        {
            tab.ItemGroupView.Hide();
        }

        CurrentItem = item;
        item.Show();
        // An item that is not among the tabs is still shown, but its explanation is emptied and
        // the label's parent hidden.
        var entry = tabs.FirstOrDefault(tab => tab.ItemGroupView == item);
        textDetail?.Node.Parent?.SetActive(entry is { IsShowDetails: true });
        textDetail?.Text = entry?.Details ?? "";
    }

    protected override void OnCreate()
    {
        foreach (var tab in tabs)
        {
            tab.ItemGroupView.Button.Clicked += () => SetCurrentView(tab.ItemGroupView);
        }
    }

    protected override void OnEnable() => SetDefault();
}
