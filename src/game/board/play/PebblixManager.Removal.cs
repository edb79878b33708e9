using Pebblix.Weekly;
using PebblixMatch3Kit;

namespace Pebblix.Board;

// What a released chain does, and how pieces leave the board.
public sealed partial class PebblixManager
{
    /// <summary>Seconds between the breaks of successive dots.</summary>
    private const float m_DelayTimeBreakDot = 0.05f;

    private const float SecondsBeforeBreak = 0.1f;
    private const float SecondsBeforeRefill = 0.2f;
    private const float ShrinkSeconds = 0.1f;

    /// <summary>The cells that a bomb, a rocket or a booster has emptied and not yet handed to the refill (m_ListVector2Dots).</summary>
    private readonly List<Cell> _blastedCells = [];

    /// <summary>Changes the moves left, which never go below none, and shows them.</summary>
    public void AddMoveCount(int value)
    {
        if (value >= 0 || moveCount > 0)
        {
            moveCount += value;
            m_GameUIManager.UpdateMoveCountUI(moveCount);
        }
    }

    private static List<Cell> saveRemoveDot(List<DefaultBall> pieces) => pieces.ConvertAll(piece => piece.Cell);

    private void finishMatch()
    {
        if (isGameOver || !checkHolder())
        {
            DropChain();
            return;
        }

        List<DefaultBall> chain = [.. m_ListBallHolder];
        ForgetChain();
        checkRocket(chain.Count);
        checkAndRemoveDot(chain);
    }

    private bool checkHolder() => m_ListBallHolder.Count >= ChainRules.ShortestChain;

    private void checkAndRemoveDot(List<DefaultBall> chain)
    {
        isAction = true;
        chain.ForEach(Condemn);
        var cells = saveRemoveDot(chain);
        if (_rocketDue)
        {
            boosterRocket(chain, cells);
        }
        else if (_loopClosed)
        {
            boosterBomb(chain, cells);
        }

        BreakInTurn(chain, cells, checkCollectibleObj: !_rocketDue && !_loopClosed);
        if (ChainRules.StarsFor(chain.Count) is > 0 and var stars)
        {
            var push = new EventDispatcher.PushingStarModel(chain[^1].Node.Position, stars, randomPos: true);
            this.PostEvent(EventDispatcher.EventID.PushingStar, push);
        }

        ShowCompliment(chain.Count);
        AddMoveCount(-1);
        TotalMoveCount++;
    }

    private void ShowCompliment(int dotNumber)
    {
        if (ChainRules.ComplimentFor(dotNumber) is { } compliment)
        {
            m_GameUIManager.ShowCompliment(compliment);
        }
    }

    /// <summary>Keeps a piece that is about to break out of every chain, even one that holds it now.</summary>
    private void Condemn(DefaultBall piece)
    {
        if (m_ListBallHolder.Contains(piece))
        {
            DropChain();
        }

        piece.isClickable = false;
        piece.turnOffBorder();
    }

    private void BreakInTurn(List<DefaultBall> pieces, List<Cell> cells, bool checkCollectibleObj) => After(SecondsBeforeBreak, () =>
    {
        removeListHolder(pieces);
        downLineDots(cells, m_DelayTimeBreakDot * pieces.Count + SecondsBeforeRefill, checkCollectibleObj);
    });

    private void removeListHolder(List<DefaultBall> pieces)
    {
        foreach (var (i, piece) in pieces.Index())
        {
            m_ListBall.Remove(piece);
            After(m_DelayTimeBreakDot * i, () => RemoveDot(piece));
        }
    }

    /// <summary>Queues a piece's cell for the refill; it leaves the board after one wait and breaks after the other.</summary>
    private void ForceRemoveADotPlusStart(DefaultBall dot, float delay, float delayTimeBeforeBreakDot = SecondsBeforeBreak)
    {
        Condemn(dot);
        _blastedCells.Add(dot.Cell);
        After(delayTimeBeforeBreakDot, () => m_ListBall.Remove(dot));
        After(delayTimeBeforeBreakDot + delay, () => RemoveDot(dot));
    }

    private void clearListDots(float timesDelay, IEnumerable<DefaultBall> list, float delay)
    {
        foreach (var (i, piece) in list.Index())
        {
            ForceRemoveADotPlusStart(piece, i * timesDelay + delay);
        }
    }

    private void ForceRemoveDotsPlusComplete()
    {
        downLineDots([.. _blastedCells], SecondsBeforeRefill, checkCollectibleObj: true);
        _blastedCells.Clear();
    }

    private void RemoveDot(DefaultBall ball)
    {
        SoundMusicManager.playSoundCleanADot();
        SoundMusicManager.playVibrateMedium();
        ShrinkAndBurst(ball);
        SendToGoals(ball);
    }

    /// <summary>Shrinks a removed piece away, then bursts a colour dot into particles (playParticalBreakDot).</summary>
    private void ShrinkAndBurst(DefaultBall ball) => ball.Node.ScaleTo(0, ShrinkSeconds).SetEase(Ease.InCirc).OnComplete(() =>
    {
        if (IsIdOfColorDot(ball.id))
        {
            Burst(BoardEffects.Break, ball.Node.LocalPosition).Require<ParticleEmitter>().Color = ball.color;
            Log.Info("partical");
        }

        if (ball.collectObject is not null)
        {
            WeeklyChallengeHelper.Ins.HandleCollectObject(ball);
        }

        ball.Despawn();
    });

    /// <summary>Collects what has reached the bottom row. When nothing has, the action is over.</summary>
    private void CheckAndRemoveCollectibleObj()
    {
        if (_rocketDue || _loopClosed)
        {
            return;
        }

        var arrived = m_ListBall.FindAll(piece => piece is { tileType: TileType.Collectible, y: 0 });
        isAction = arrived.Count > 0;
        if (isAction)
        {
            Log.Info("in remove collectible!");
            arrived.ForEach(Condemn);
            BreakInTurn(arrived, saveRemoveDot(arrived), checkCollectibleObj: true);
        }
    }
}
