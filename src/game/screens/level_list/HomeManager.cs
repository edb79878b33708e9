namespace Pebblix.Screens;

/// <summary>A screen for trying the list view: it adds ten levels each time it is enabled.</summary>
public sealed class HomeManager(UIListView m_UIListViewMenuLevel) : Component
{
    private const int Rows = 10;

    public static void onClickItemLevel(ItemLevel item) => Log.Info($"{item.Data?.DataItemLevel.level}");

    protected override void OnEnable()
    {
        for (var level = 1; level <= Rows; level++)
        {
            m_UIListViewMenuLevel.addItem(new ItemLevel.ItemLevelData(new DataItemLevel(level), onClickItemLevel));
        }
    }
}
