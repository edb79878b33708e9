using PebblixMatch3Kit;

namespace Pebblix.Board;

// Finding that no chain is left, and dealing the board anew.
public sealed partial class PebblixManager
{
    private const float ShuffleShrinkSeconds = 0.5f;
    private const float ShuffleGrowSeconds = 0.2f;

    /// <summary>Right, down and right, down, down and left.</summary>
    private static readonly (int X, int Y)[] RunDirections = [(1, 0), (1, -1), (0, -1), (-1, -1)];

    public DefaultBall? FindDefaultBallByCoordinate(int x, int y) => m_ListBall.Find(piece => piece.x == x && piece.y == y);

    public bool CheckNoAvailableMove() =>
        !m_ListBall.Exists(piece => piece.isConnected && FindAllAdjacentBall(piece).Count >= ChainRules.ShortestChain);

    /// <summary>The pieces of one id that hang together with this one, itself first.</summary>
    public List<DefaultBall> FindAllAdjacentBall(DefaultBall currentBall)
    {
        List<DefaultBall> group = [currentBall];
        for (var i = 0; i < group.Count; i++)
        {
            var from = group[i];
            group.AddRange(m_ListBall.FindAll(piece => piece.id == from.id && checkDistance(from, piece) && !group.Contains(piece)));
        }

        return group;
    }

    /// <summary>Shrinks every piece away.</summary>
    private void shuffleMap1()
    {
        isAction = true;
        DropChain();
        SoundMusicManager.playSoundUseShuffleBooster();
        foreach (var piece in m_ListBall)
        {
            Condemn(piece);
            piece.Node.ScaleTo(0, ShuffleShrinkSeconds);
        }
    }

    /// <summary>Grows a new piece on every cell: a random dot, or a collectible of the kind that was there.</summary>
    private void shuffleMap2()
    {
        stopHint();
        for (var i = 0; i < m_ListBall.Count; i++)
        {
            var old = m_ListBall[i];
            var piece = old.tileType == TileType.Collectible
                ? _mechanicFactory.CreateCollectibleObj(old.id - MechanicFactory.CollectibleId, view.Pieces)
                : randomBall();
            m_ListBall[i] = Put(piece, old.Cell);
            piece.Node.Scaled(0).ScaleTo(piece.scaleFactor, ShuffleGrowSeconds);
            old.Despawn();
        }

        SetPebblixMatchable();
        resetTimer();
        isAction = false;
    }

    /// <summary>Makes sure of a chain: the first dot with a straight run of two or more beside it gives them its colour.</summary>
    private void SetPebblixMatchable()
    {
        var (dot, run) = m_ListBall
            .Where(piece => piece.isConnected)
            .SelectMany(piece => RunDirections.Select(direction => (Dot: piece, Run: RunFrom(piece, direction))))
            .FirstOrDefault(found => found.Run.Count >= ChainRules.ShortestChain - 1);
        run?.ForEach(piece => Paint(piece, dot.id));
    }

    private List<DefaultBall> RunFrom(DefaultBall piece, (int X, int Y) direction)
    {
        var run = new List<DefaultBall>();
        while (FindDefaultBallByCoordinate(piece.x + direction.X, piece.y + direction.Y) is { isConnected: true } next)
        {
            run.Add(piece = next);
        }

        return run;
    }
}
