using Pebblix.Bonus;
using Pebblix.UiKit;

namespace MiniGames.M06DC;

/// <summary>A coin on a cell, and its flight to the coin counter.</summary>
public sealed class MyCoins(CellPos pos, Node coinUIPos) : Component
{
    private const float SecondsBetweenCoins = 0.1f;

    public CellPos Pos => pos;

    /// <summary>Flies as the <paramref name="index"/>-th coin of a connection, and pays as it lands.</summary>
    public void MoveCoinAnim(int index, IngameUi bar)
    {
        LeaveBoard();
        Tween.Sequence(Node)
            .AppendInterval(index * SecondsBetweenCoins)
            .Append(Node.MoveYTo(Node.Position.Y - 1, 0.25f))
            .Append(Node.MoveTo(coinUIPos.Position, 0.5f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                bar.ModifyCoinEarnedBy(PebblixMiniGameUI.RewardCoin);
                bar.UpdateCoinText();
                coinUIPos.KillTweens();
                coinUIPos.Scaled(1).ShakeScale(0.5f, 0.09f, vibrato: 1, randomness: 0);
            })
            .Append(Node.ScaleTo(0, 0.3f))
            .OnComplete(Node.Destroy);
    }

    /// <summary>The older board's flight, which pays nothing.</summary>
    public void MoveToCoinIcon()
    {
        LeaveBoard();
        Tween.Sequence(Node)
            .AppendInterval(0.1f)
            .Append(Node.MoveTo(coinUIPos.Position, 1))
            .Join(Node.ScaleTo(Node.Scale / 2, 1))
            .AppendInterval(0.1f)
            .OnComplete(Node.Destroy);
    }

    // No other line may gather a coin that is on its way.
    private void LeaveBoard()
    {
        Node.Require<Collider>().Enabled = false;
        Node.GetInChildren<SpriteRenderer>()?.Order = Layers.BoardEffects;
    }
}
