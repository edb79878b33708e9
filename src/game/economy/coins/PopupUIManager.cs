namespace Pebblix.Economy;

/// <summary>Refreshes the coin texts of the booster popups and of every coin counter.</summary>
public sealed class PopupUIManager : MonoSingleton<PopupUIManager>
{
    /// <summary>A counter enters itself when it is first shown.</summary>
    public List<CoinsUI> coinsUIList { get; } = [];

    public void updateUICoins()
    {
        coinsUIList.RemoveAll(counter => counter.IsDestroyed);
        coinsUIList.ForEach(counter => counter.UpdateCoin());
    }
}
