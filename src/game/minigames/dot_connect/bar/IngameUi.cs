using Pebblix.Screens;
using Pebblix.UiKit;

namespace MiniGames.M06DC;

/// <summary>The bar above the bonus board, with its stars, coins and moves.</summary>
/// <param name="stars">Flies and counts the stars.</param>
/// <param name="coinText">The balance.</param>
/// <param name="coinIcon">Where coins fly to.</param>
/// <param name="moves">The same counter as the board's.</param>
/// <param name="goalIntro">The panel that can present the goals.</param>
public sealed class IngameUi(StarCounter stars, Label coinText, Node coinIcon, CountMovesManager moves, GoalIntro goalIntro) : Component
{
    private const float PlainStarScale = 0.6f;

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

    /// <summary>A plainer flight than <see cref="AddStar"/>: one star, straight to the counter.</summary>
    public void CreateStartAnimation(Vector2 position, Node parent)
    {
        parent.With(Ui.Icon(Art.Star, 96).Out(out var star));
        star.Position = position;
        Tween.Sequence(star)
            .AppendInterval(0.1f)
            .Append(star.MoveTo(stars.Icon.Position, 1))
            .Join(star.ScaleTo(Node.Scale * PlainStarScale, 1))
            .OnComplete(() =>
            {
                star.Destroy();
                ModifyStarEarnedBy(1);
            });
    }

    public void MovingMissionAnim() => StartRoutine(goalIntro.Play());

    public void ResetGameUI() => stars.Reset();

    protected override void OnEnable() => SetCoinAndUpdateCoinText(Pebblix.SaveGameManager.Ins._userData.GetCoin());
}
