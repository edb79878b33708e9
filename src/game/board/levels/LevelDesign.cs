using System.Text.Json;
using PebblixMatch3Kit;

namespace Pebblix.Board;

/// <summary>One level as the board and the screens see it: its size, goals, moves and difficulty.</summary>
public class LevelDesign
{
    public const string directory = "/_Game/GameData/LevelData/";

    private const int DefaultSide = 6;

    public int width = DefaultSide;
    public int height = DefaultSide;
    public int ballPackId;

    /// <summary>Dots of any colour still to collect; 0 when the level has no such goal.</summary>
    public int allBallNeed;

    /// <summary>The colour and mechanic goals, empty until the board has rolled them.</summary>
    public List<TypeBallCount> typeBall = [];

    public int moveCount;
    public int timerSecond;
    public Difficult difficult;
    public GameMode gameMode;
    public RewardType rewardType;

    /// <summary>The dots that the roll splits among the colour goals.</summary>
    public int totalDots;

    /// <summary>The number of colour goals, plus one for an any-colour goal.</summary>
    public int totalTypeDots;

    /// <summary>Fixed amounts of the colour goals; empty when they are rolled. Shared between copies.</summary>
    public IReadOnlyList<int> trueGoal = [];

    /// <summary>The chance in percent that a new dot has a goal's colour; 0 favours none.</summary>
    public int droppingPercent;

    /// <summary>The drawn board and its mechanics; null for a level made from a level string. Shared between copies.</summary>
    public LevelData? levelData;

    public LevelDesign()
    {
    }

    public LevelDesign(int totalTypeDots, int totalDots, int allBallNeed, int moves, Difficult difficult)
        : this(totalTypeDots, totalDots, allBallNeed, [], 0, moves, difficult)
    {
    }

    public LevelDesign(
        int totalTypeDots, int totalDots, int allBallNeed, IReadOnlyList<int> trueGoal, int droppingPercent, int moves, Difficult difficult)
    {
        this.totalTypeDots = totalTypeDots;
        this.totalDots = totalDots;
        this.allBallNeed = allBallNeed;
        this.trueGoal = trueGoal;
        this.droppingPercent = droppingPercent;
        moveCount = moves;
        this.difficult = difficult;
    }

    /// <summary>A copy whose goals can be counted down without touching the source's.</summary>
    public LevelDesign(LevelDesign other)
    {
        width = other.width;
        height = other.height;
        ballPackId = other.ballPackId;
        timerSecond = other.timerSecond;
        rewardType = other.rewardType;
        setLevelDesign(other);
        SetupTypeBall(other.typeBall);
    }

    /// <summary>How hard the level is said to be; it picks the screens' theme.</summary>
    public enum Difficult
    {
        Normal,
        SuperHard,
        UltraHard,
    }

    /// <summary>What ends the level.</summary>
    public enum GameMode
    {
        Normal,
        Time,
        EndLess,
    }

    /// <summary>What a level's node on the map offers.</summary>
    public enum RewardType
    {
        None,
        InstantChest,
        Chest,
        Key,
    }

    public List<TypeBallCount> refTypeBall => typeBall;

    public void SetupTypeBall(IEnumerable<TypeBallCount> goals) => typeBall = [.. goals.Select(goal => goal.Clone())];

    /// <summary>A member-wise copy, which shares the goal list.</summary>
    public virtual LevelDesign Clone() => (LevelDesign)MemberwiseClone();

    /// <summary>The number of goals that are still open.</summary>
    public int CountCurrentGoalNumber() => typeBall.Count(goal => goal.count > 0);

    /// <summary>Counts one collected piece toward a goal.</summary>
    public void AddTypeBall(int index) => typeBall[index].count--;

    public void setMode(GameMode gameMode) => this.gameMode = gameMode;

    /// <summary>Takes over another design's rules. The size, pack, rolled goals, timer and reward stay.</summary>
    public void setLevelDesign(LevelDesign other)
    {
        totalDots = other.totalDots;
        totalTypeDots = other.totalTypeDots;
        allBallNeed = other.allBallNeed;
        moveCount = other.moveCount;
        difficult = other.difficult;
        gameMode = other.gameMode;
        trueGoal = other.trueGoal;
        droppingPercent = other.droppingPercent;
        levelData = other.levelData;
    }

    public string printMe()
    {
        var fixedGoals = string.Concat(trueGoal.Select(amount => $"{amount}-"));
        return $"{totalTypeDots}|{totalDots}|{allBallNeed}|{moveCount}|{difficult}|{fixedGoals}|{droppingPercent}";
    }

    /// <summary>The leading fields of the design's level string.</summary>
    public string printMe2() => $"{totalTypeDots},{totalDots},{allBallNeed},{moveCount}" + difficult switch
    {
        Difficult.SuperHard => ",s",
        Difficult.UltraHard => ",u",
        _ => "",
    };

    /// <summary>Writes the design into the data folder, for a designer to inspect.</summary>
    public void SaveToFile(int level) =>
        SafeFile.ReplaceText($"{Device.DataFolder}{directory}{level}.txt", JsonSerializer.Serialize(this, LevelJson.Options));
}
