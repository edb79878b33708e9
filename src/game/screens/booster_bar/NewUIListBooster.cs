using Pebblix.Board;
using static Pebblix.Screens.NewItemBooster;

namespace Pebblix.Screens;

/// <summary>The booster bar, of which at most one button is selected.</summary>
public sealed class NewUIListBooster : Component
{
    public TypeBooster currentTypeBooster = TypeBooster.None;

    public List<NewItemBooster> m_ListNewItemBoosters => Node.GetAllInChildren<NewItemBooster>(includeInactive: true);

    public NewItemBooster ButtonOf(TypeBooster type) => m_ListNewItemBoosters.First(booster => booster.GetTypeBooster() == type);

    public NewItemBooster? GetCurrentItemBooster() => currentTypeBooster == TypeBooster.None ? null : ButtonOf(currentTypeBooster);

    /// <summary>Drops the selection, unless the board is still at work with it.</summary>
    public void checkDeselect()
    {
        if (!PebblixManager.Ins.isAction)
        {
            GetCurrentItemBooster()?.onDeselect();
        }
    }

    /// <summary>Drops a selection that the last level left behind.</summary>
    public void ResetSelection()
    {
        Config.FirstTutBooster = false;
        GetCurrentItemBooster()?.Lower();
    }

    public void blurAllExcept() =>
        m_ListNewItemBoosters.FindAll(booster => booster.GetTypeBooster() != currentTypeBooster).ForEach(booster => booster.blur());

    public void highlighAll() => m_ListNewItemBoosters.ForEach(booster => booster.highlight());

    public void updateUIBooster() => GetCurrentItemBooster()?.updateUI();

    public void updateUIAllBooster() => m_ListNewItemBoosters.ForEach(booster => booster.updateUI());
}
