namespace Pebblix.Screens;

/// <summary>A row of the level list, which shows its level's number.</summary>
public sealed class ItemLevel(Label m_Level) : UIListViewItem
{
    public ItemLevelData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        Data = data as ItemLevelData;
        m_Level.Text = $"{Data?.DataItemLevel.level}";
    }

    public override void onClick()
    {
        base.onClick();
        Data?.OnClick(this);
    }

    /// <summary>A row's record and what a tap on the row does.</summary>
    public sealed record ItemLevelData(DataItemLevel DataItemLevel, Action<ItemLevel> OnClick);
}
