using System.Globalization;
using Pebblix.Board;
using Pebblix.UiKit;
using static Pebblix.Board.LevelDesign;

namespace Pebblix.Screens;

/// <summary>One node of the level map: a main level, named by its number, or the bonus level in front of one.</summary>
public sealed partial class Level(LevelParts parts) : Component
{
    private const string BonusPrefix = "bl-";

    private static readonly Tone PlainPlate = Tone.Grey with { Body = Tone.Grey.Shade };

    public string levelName => Node.Name;

    /// <summary>A bonus node's main level; a main node's bonus level, or "0".</summary>
    public string metaName { get; set; } = "0";

    public LevelDesign LevelDesign { get; set; } = new();

    public Image background => parts.Background;

    public Node BlockReward => parts.Reward.Node;

    public bool IsBonus => levelName.StartsWith(BonusPrefix, StringComparison.Ordinal);

    /// <summary>The main level that this node is, or stands in front of.</summary>
    public int Number => NamePart(^1);

    /// <summary>A bonus node's place among the bonus levels.</summary>
    public int BonusNumber => NamePart(1);

    public NodeState State => MapProgress.StateOf(Number, IsBonus);

    private Difficult Difficulty => IsBonus ? Difficult.Normal : LevelDesign.difficult;

    private bool WonAtFirstTry =>
        State == NodeState.Passed && SaveGameManager.Ins._userData.CheckFirstLevelPassed(IsBonus ? -Number : Number);

    private (Sprite Disc, Tone Tone) StateLook => State switch
    {
        NodeState.Current => (Art.NodeBlue, Tone.Blue),
        NodeState.Locked => (Art.NodeGrey, Tone.Grey),
        _ => WonAtFirstTry ? (Art.NodeGold, Tone.Gold) : (Art.NodeGreen, Tone.Green),
    };

    public static string BonusName(int bonusLevel, int mainLevel) => $"{BonusPrefix}{bonusLevel}-{mainLevel}";

    public void SetUp(string levelName, LevelDesign design, RewardType rewardType, string extraName)
    {
        Node.Name = levelName;
        LevelDesign = design;
        design.rewardType = rewardType;
        metaName = extraName;
        CheckStatus();
        checkBorder();
    }

    /// <summary>Shows the node as passed, current or locked.</summary>
    public void CheckStatus()
    {
        parts.Background.Sprite = StateLook.Disc;
        parts.Crown.SetActive(WonAtFirstTry);
        ShowFace();
    }

    public void checkBorder()
    {
        var tone = IsBonus ? Tone.Gold : DifficultyLook.Of(Difficulty)?.Tone;
        var (face, lip) = tone is null ? (Palette.Sand, Palette.SandShade) : (tone.Body, tone.Shade);
        parts.Border.Style = new BoxStyle(face, Surfaces.Round) { Lip = 8, LipColor = lip };
    }

    /// <summary>Puts the node on the road at a row, counted from 1 at the bottom.</summary>
    public void CheckZigZag2(float spacing, int index)
    {
        var x = MapMetrics.RoadX(index, spacing);
        parts.Body.At(x, 0);

        // On the right bend the marker changes sides, to stay clear of the tiles beside the map.
        var marker = BlockReward.AnchoredPosition;
        BlockReward.At(MathF.CopySign(marker.X, x > 0 ? -1 : 1), marker.Y);
        parts.Line.EnableBlockLine(index);
    }

    /// <summary>Puts the node on the road by its level in place of its row, and leaves its line alone.</summary>
    public void CheckZigZag(float spacing) => parts.Body.At(MapMetrics.RoadX(Number, spacing), 0);

    public void CheckAndEnableLineDots()
    {
        if (State != NodeState.Locked)
        {
            parts.Line.EnableLineDots();
        }
    }

    public void DisableBlockLine() => parts.Line.DisableCurrentBlockLine();

    /// <summary>Shows an icon in place of the number, or the number again for null.</summary>
    public void setSprite(Sprite? sprite)
    {
        parts.Icon.Sprite = sprite;
        parts.Icon.Node.SetActive(sprite is not null);
        parts.Number.Node.SetActive(sprite is null);
        parts.Plate.Node.Parent?.SetActive(sprite is not null);
    }

    /// <summary>Names a hard level's difficulty on its plate.</summary>
    public void CheckLevel()
    {
        setSprite(DifficultyLook.Of(Difficulty)?.Icon);
        parts.Plate.Text = Difficulty == Difficult.UltraHard ? "SuperHard" : "Hard";
    }

    private void ShowFace()
    {
        var hard = DifficultyLook.Of(Difficulty);
        parts.Number.Text = $"{Number}";
        parts.Number.Style = TextStyles.On(StateLook.Tone, parts.Number.Style.Size);
        parts.Plate.Text = IsBonus ? "Bonus" : $"{Number}";
        parts.Plate.Node.Parent?.Require<Box>().Style = Surfaces.Badge(IsBonus ? Tone.Orange : hard?.Tone ?? PlainPlate);
        setSprite(IsBonus ? Art.Star : hard?.Icon ?? (State == NodeState.Locked ? Art.GlyphLock : null));
    }

    private int NamePart(Index index) => int.Parse(levelName.Split('-')[index], CultureInfo.InvariantCulture);
}
