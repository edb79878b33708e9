using Pebblix.Board;
using Pebblix.Bonus;

namespace Pebblix.Screens;

/// <summary>The column of level nodes around the player's level, the highest first, and its scrolling.</summary>
public sealed class LevelMap(ScrollView _scrollRect, Node _contentScroll, Node landscape, Template _levelPrefab)
{
    private const int maxLevelItem = 30;
    private const int minLevelItem = 12;
    private const int minCanSeeLevelItem = 10;

    // Lets the very first node come as high as the current one always stands.
    private const float Footroom = 2 * MapMetrics.Spacing;

    public List<Level> Nodes => [.. _contentScroll.Children.Select(child => child.Require<Level>())];

    /// <summary>The node to play next: the saved level's, or the bonus node in front of it.</summary>
    public Level? Current => Nodes.FirstOrDefault(node => node.State == NodeState.Current);

    public Level? getChildLevel(int level) => _contentScroll.Find($"{level}")?.Require<Level>();

    /// <summary>The main levels that the map holds around a saved level: a few passed ones below it and many ahead.</summary>
    public static (int First, int Last) WindowAround(int saved) => (Math.Max(0, saved - minLevelItem) + 1, saved + maxLevelItem);

    public void LoadLevelList()
    {
        var (first, last) = WindowAround(MapProgress.SavedLevel);
        for (var level = first; level <= last; level++)
        {
            Insert(0, $"{level}", level, "0").CheckZigZag2(MapMetrics.ZigZagSpacing, _contentScroll.Children.Count);
        }
    }

    /// <summary>Keeps the ends of the column out of reach, so that the road seems to go on.</summary>
    public void SetUpContent()
    {
        var rowsBelow = MapProgress.SavedLevel <= minCanSeeLevelItem ? 1 : minCanSeeLevelItem - minLevelItem;
        var bottom = Footroom + rowsBelow * MapMetrics.Spacing;
        _scrollRect.Content.Require<GroupLayout>().Padding = new Insets(0, -minCanSeeLevelItem * MapMetrics.Spacing, 0, bottom);
        landscape.At(Anchor.Bottom, 0, bottom + MapMetrics.Spacing / 2);
    }

    public void Clear() => _contentScroll.DestroyChildren();

    /// <summary>Puts a bonus node under every level that carries one, numbered up and down from the next bonus level to play.</summary>
    public void InsertBonusLevel(PebblixMiniGameUI host)
    {
        var nearest = host.GetNearestBonusLevelFromCurrentMainLevel(MapProgress.SavedLevel, Nodes[0].Number);
        var carriers = Nodes.Where(node => PebblixMiniGameUI.IsBonuslevel(node.Number)).Reverse().ToList();
        var bonus = host.GetCurrentLevel() - carriers.Count(node => nearest == 0 || node.Number < nearest);
        foreach (var main in carriers)
        {
            if (bonus >= 1)
            {
                main.metaName = $"{bonus}";
                Insert(main.Node.SiblingIndex + 1, Level.BonusName(bonus, main.Number), main.Number, $"{main.Number}");
            }

            bonus++;
        }
    }

    /// <summary>Gives every node a fresh design, its place on the road and its look.</summary>
    public void initUILevel()
    {
        var nodes = Nodes;
        foreach (var node in nodes)
        {
            node.LevelDesign = LevelManager.GetLevelData(node.Number);
            node.CheckAndEnableLineDots();
            node.CheckStatus();
            node.checkBorder();
        }

        PlaceOnRoad(nodes);
        Current?.PlayDippingAnim();
    }

    /// <summary>Shows what lies behind the player as passed. The node ahead waits for its unlocking.</summary>
    public void RefreshPreviousLevel()
    {
        foreach (var node in Nodes.Where(node => node.State == NodeState.Passed))
        {
            node.CheckStatus();
            node.CheckAndEnableLineDots();
            node.DisableImage();
            node.StopDippingAnim();
        }
    }

    /// <summary>
    /// Makes the column what a fresh start at the saved level builds, however many levels were won since the map was built:
    /// the levels that came into reach are added at the top and those that fell out of it are dropped at the bottom, so that
    /// a long session costs no more than a short one. Answers the nodes added, the highest first.
    /// </summary>
    public List<Level> Follow()
    {
        var (first, last) = WindowAround(MapProgress.SavedLevel);
        var added = new List<Level>();
        while (Nodes[0] is var top && (top.IsBonus || top.Number < last))
        {
            added.Insert(0, Grow());
        }

        var dropped = false;
        while (_contentScroll.Children is [.., var bottom] && bottom.Require<Level>().Number < first)
        {
            bottom.Destroy();
            dropped = true;
        }

        // A row that is counted from the bottom keeps its place on the road only while nothing below it goes.
        if (dropped)
        {
            PlaceOnRoad(Nodes);
        }

        SetUpContent();
        return added;
    }

    public int GetLevelOfBLFromTop() => Nodes.FirstOrDefault(node => node.IsBonus)?.BonusNumber ?? 0;

    public void RefreshAllLevel()
    {
        foreach (var node in Nodes)
        {
            node.CheckStatus();
        }
    }

    public void SnapTo(int level)
    {
        if ((level == MapProgress.SavedLevel ? Current ?? getChildLevel(level) : getChildLevel(level)) is { } target)
        {
            _scrollRect.BringTo(target.Node, MapMetrics.CurrentDepth);
        }
    }

    public void MoveTo(int level)
    {
        var content = _scrollRect.Content;
        var from = content.AnchoredPosition;
        SnapTo(level);
        var to = content.AnchoredPosition;
        content.AnchoredPosition = from;
        content.AnchorMoveTo(to, 1).SetEase(Ease.OutCirc);
    }

    public void ScrollToTarget() => _scrollRect.NormalizedPosition = (float)minCanSeeLevelItem / (maxLevelItem + minLevelItem);

    /// <summary>Adds one node at the top. A level that carries a bonus level takes two calls, the bonus node first.</summary>
    private Level Grow()
    {
        var top = Nodes[0];
        var level = top.IsBonus ? top.Number : top.Number + 1;
        var added = !top.IsBonus && PebblixMiniGameUI.IsBonuslevel(level)
            ? Insert(0, Level.BonusName(GetLevelOfBLFromTop() + 1, level), level, $"{level}")
            : Insert(0, $"{level}", level, top.IsBonus ? $"{top.BonusNumber}" : "0");
        added.CheckZigZag2(MapMetrics.ZigZagSpacing, _contentScroll.Children.Count);
        return added;
    }

    /// <summary>Puts each node on the road at its row, counted from 1 at the bottom, where the road begins.</summary>
    private static void PlaceOnRoad(List<Level> nodes)
    {
        foreach (var (index, node) in nodes.Index())
        {
            node.CheckZigZag2(MapMetrics.ZigZagSpacing, nodes.Count - index);
        }

        nodes[^1].DisableBlockLine();
    }

    private Level Insert(int index, string name, int level, string metaName)
    {
        var node = _levelPrefab.Instantiate<Level>(_contentScroll);
        node.SetUp(name, LevelManager.GetLevelData(level), LevelDesign.RewardType.None, metaName);
        node.Node.SiblingIndex = index;
        return node;
    }
}
