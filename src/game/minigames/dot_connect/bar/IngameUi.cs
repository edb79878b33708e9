using Pebblix.Screens;

namespace MiniGames.M06DC;

/// <summary>The bar above the bonus board, with its stars, coins and moves.</summary>
/// <param name="stars">Flies and counts the stars.</param>
/// <param name="coinText">The balance.</param>
/// <param name="coinIcon">Where coins fly to.</param>
/// <param name="moves">The same counter as the board's.</param>
public sealed class IngameUi(StarCounter stars, Label coinText, Node coinIcon, CountMovesManager moves) : Component
{
    private int currentCoin;

    public CountMovesManager countMovesManager => moves;

    public Node coinspos => coinIcon;

    /// <summary>One for each connection that stands and, after a win, one for each move that was left.</summary>
    public int starEarned => stars.Count;

    public void UpdateCoinText() => coinText.Text = $"{currentCoin}";

    public void SetCoinAndUpdateCoinText(int number)
    {
        currentCoin = number;
        UpdateCoinText();
    }

    /// <summary>Pays the player; the caller refreshes the text.</summary>
    public void ModifyCoinEarnedBy(int amount)
    {
        currentCoin += amount;
        Pebblix.SaveGameManager.Ins._userData.AddCoin(amount, "", Config.BONUS_LEVEL_MODE);
    }

    public void ModifyStarEarnedBy(int amount) => stars.Count += amount;

    public void AddStar(EventDispatcher.PushingStarModel model, bool playSound) =>
        stars.Add(model with { randomPos = false }, playSound ? () => MiniGameAudioManager.PlaySound(DotConnectAssets.StarSound) : null);

    public void ResetGameUI() => stars.Reset();

    protected override void OnEnable() => SetCoinAndUpdateCoinText(Pebblix.SaveGameManager.Ins._userData.GetCoin());
}
