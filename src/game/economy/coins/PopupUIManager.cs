namespace Pebblix.Economy;

/// <summary>Refreshes the coin texts of the booster popups and of every coin counter.</summary>
public sealed class PopupUIManager : MonoSingleton<PopupUIManager>
{
    /// <summary>Popups and counters enter themselves when they are first shown.</summary>
    public List<ShopBoosterPopup> m_ShopBoosterPopups { get; } = [];

    public List<CoinsUI> coinsUIList { get; } = [];

    public void updateUICoins()
    {
        m_ShopBoosterPopups.ForEach(popup => popup.refreshCoins());
        coinsUIList.RemoveAll(counter => counter.IsDestroyed);
        coinsUIList.ForEach(counter => counter.UpdateCoin());
    }
}
