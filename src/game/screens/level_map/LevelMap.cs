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

    public void LoadLevelList()
    {
        var saved = MapProgress.SavedLevel;
        for (var level = Math.Max(0, saved - minLevelItem) + 1; level <= saved + maxLevelItem; level++)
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
        foreach (var (index, node) in nodes.Index())
        {
            node.LevelDesign = LevelManager.GetLevelData(node.Number);
            node.CheckZigZag2(MapMetrics.ZigZagSpacing, nodes.Count - index);
            node.CheckAndEnableLineDots();
            node.CheckStatus();
            node.checkBorder();
        }

        nodes[^1].DisableBlockLine();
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

    /// <summary>Adds one node at the top. A level that carries a bonus level takes two calls, the bonus node first.</summary>
    public Level Grow()
    {
        var top = Nodes[0];
        var level = top.IsBonus ? top.Number : top.Number + 1;
        var added = !top.IsBonus && PebblixMiniGameUI.IsBonuslevel(level)
            ? Insert(0, Level.BonusName(GetLevelOfBLFromTop() + 1, level), level, $"{level}")
            : Insert(0, $"{level}", level, top.IsBonus ? $"{top.BonusNumber}" : "0");
        added.CheckZigZag2(MapMetrics.ZigZagSpacing, _contentScroll.Children.Count);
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

    private Level Insert(int index, string name, int level, string metaName)
    {
        var node = _levelPrefab.Instantiate<Level>(_contentScroll);
        node.SetUp(name, LevelManager.GetLevelData(level), LevelDesign.RewardType.None, metaName);
        node.Node.SiblingIndex = index;
        return node;
    }
}
