namespace Pebblix.Economy;

/// <summary>The card of the piggy bank: what it holds, and a button that is locked until that is enough to break it.</summary>
public sealed class UIItemPiggyShop(Button get, Label total, Label hint) : UIListViewItem
{
    private (int Saved, int Least)? _shown;

    protected override void OnCreate() => get.Clicked += onClick;

    protected override void OnFrame()
    {
        var (saved, least) = (PiggyBank.Coins, Constant.m_MinCoinPiggy);
        if (_shown != (saved, least))
        {
            _shown = (saved, least);
            total.Text = $"{saved}";
            get.Interactable = PiggyBank.CanBreak;
            hint.Text = get.Interactable ? "Ready to break!" : $"Save {least} to break it";
        }
    }
}
