using Pebblix.Board;
using PebblixMatch3Kit;

namespace Pebblix.Driver;

/// <summary>Picks a move as a fair player would: a long chain that serves the goals, with no loops and no looking ahead.</summary>
internal sealed class ChainPicker(IReadOnlyList<DefaultBall> pieces, LevelDesign level)
{
    /// <summary>The longest chain of a large group cannot be found quickly, so the search from each dot gives up after this.</summary>
    private const int StepsFromEachDot = 150;

    private const float ForColorGoal = 2;
    private const float ForAnyColorGoal = 1;
    private const float ForLength = 0.1f;
    private const float UnderCollectible = 4;
    private const float BesideCollectible = 0.5f;

    private readonly List<DefaultBall> _collectibles = [.. pieces.Where(piece => piece.tileType == TileType.Collectible)];
    private readonly List<DefaultBall> _path = [];
    private List<Cell> _best = [];
    private float _bestWorth;
    private int _stepsLeft;

    /// <summary>Empty when the board has no chain.</summary>
    public List<Cell> Best()
    {
        foreach (var color in pieces.Where(piece => piece.isConnected).GroupBy(piece => piece.id))
        {
            var neighbours = color.ToDictionary(
                dot => dot, dot => color.Where(other => other != dot && other.Cell.Touches(dot.Cell)).ToList());
            foreach (var dot in color)
            {
                _stepsLeft = StepsFromEachDot;
                Extend(dot, neighbours, 0);
            }
        }

        return _best;
    }

    private void Extend(DefaultBall dot, Dictionary<DefaultBall, List<DefaultBall>> neighbours, float worth)
    {
        _path.Add(dot);
        worth += WorthOf(dot, _path.Count);
        if (_path.Count >= ChainRules.ShortestChain && worth > _bestWorth)
        {
            (_best, _bestWorth) = (_path.ConvertAll(linked => linked.Cell), worth);
        }

        foreach (var next in neighbours[dot])
        {
            if (!_path.Contains(next) && _stepsLeft-- > 0)
            {
                Extend(next, neighbours, worth);
            }
        }

        _path.RemoveAt(_path.Count - 1);
    }

    private float WorthOf(DefaultBall dot, int placeInChain) => ForLength
        + (level.typeBall.Exists(goal => goal.id == dot.id && goal.count >= placeInChain) ? ForColorGoal : 0)
        + (level.allBallNeed >= placeInChain ? ForAnyColorGoal : 0)
        + _collectibles.Where(piece => piece.y > dot.y).Sum(piece => Math.Abs(piece.x - dot.x) switch
        {
            0 => UnderCollectible,
            1 => BesideCollectible,
            _ => 0,
        });
}
