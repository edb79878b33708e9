using MiniGames.M06DC;
using Pebblix.Bonus;

namespace Pebblix.Economy;

/// <summary>The coin counter of a top bar. It follows the balance by itself and opens the shop.</summary>
public sealed class CoinsUI(Label coinTxt, Node icon, ParticleEmitter particleSystem) : Component
{
    private const int CheatCoins = 100;

    public Label Text => coinTxt;

    /// <summary>Where flying coins land.</summary>
    public Node Icon => icon;

    /// <summary>The bonus board keeps a balance of its own, which must follow while it is played.</summary>
    public static void ShowOnBonusBoard()
    {
        if (PebblixMiniGameUI.instance is { isPlaying: true })
        {
            Scenes.Find<IngameUi>()?.SetCoinAndUpdateCoinText(SaveGameManager.Ins._userData.GetCoin());
        }
    }

    public void UpdateCoin()
    {
        coinTxt.Text = $"{SaveGameManager.Ins._userData.GetCoin()}";
        ShowOnBonusBoard();
    }

    public void playParticle()
    {
        particleSystem.Clear();
        particleSystem.Play();
    }

    public void ShowPopupShop() => PopupController.instance.LoadPopup(PopupController.PopupName.Shop);

    public void Cheat100Coin()
    {
        SaveGameManager.Ins._userData.AddCoin(CheatCoins, IAPGameManager.UnnamedItem);
        UpdateCoin();
    }

    protected override void OnCreate()
    {
        this.RegisterListener(EventDispatcher.EventID.UsingCoin, _ => UpdateCoin());
        PopupUIManager.InstanceOrNull?.coinsUIList.Add(this);
    }

    protected override void OnEnable() => UpdateCoin();
}
