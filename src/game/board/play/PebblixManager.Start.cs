using ORVGameEvent;
using Pebblix.Services;
using Pebblix.Weekly;
using PebblixMatch3Kit;

namespace Pebblix.Board;

// Rolling a level's goals and dealing its board.
public sealed partial class PebblixManager
{
    /// <summary>The preference that holds the level started last; a bonus level is stored as minus its main level.</summary>
    private const string FIRST_LEVEL_PLAY = "FIRST_LEVEL_PLAY";

    private const int SmallestGoal = 6;
    private const int SmallestScaledSide = 5;

    /// <summary>By the board's longer side, from 5 or less to 9 or more.</summary>
    private static readonly float[] boardScale = [1.2f, 1, 0.9f, 0.8f, 0.6f];

    private float gameTileScale = 1;
    private float widthDistance;
    private float heightDistance;

    /// <summary>This level is being played for the first time.</summary>
    public bool isFirstPlay { get; private set; }

    /// <summary>Prepares the next level and rolls its goals.</summary>
    public void SetUpGoalsFromHome(LevelDesign levelDesign)
    {
        m_GameUIManager.ResetAll();
        SetupGoalsVarn(levelDesign);
    }

    /// <summary>
    /// Shows the prepared level's goals and moves on the level screen while it is still hidden, as starting the level will:
    /// what it shows then is painted ahead while the player reads the goals, and its first frame paints none of it.
    /// </summary>
    public void ShowPreparedGoals()
    {
        if (DefaultLevelDesign is { } design)
        {
            ShowGoals(design, design.moveCount);
        }
    }

    public void SetUpLevelDesign(LevelDesign levelDesign)
    {
        m_CurrentLevelDesign = new LevelDesign(levelDesign);
        DefaultLevelDesign = new LevelDesign(levelDesign);
        randomStrategy = levelDesign.droppingPercent > 0 ? new RandomWithProb() : new RandomFairly();
    }

    /// <summary>Starts the prepared level. The level screen must be showing already, to hear of its difficulty.</summary>
    public void initLevel(LevelDesign levelDesign)
    {
        CheckIfFirstPlay();
        isGameOver = false;
        m_CurrentLevelDesign = new LevelDesign(levelDesign);
        moveCount = levelDesign.moveCount;
        TotalMoveCount = 0;
        SetUpGoals();
        createMap(levelDesign);
        resetTimer();
        RefreshBooster();
        this.PostEvent(EventDispatcher.EventID.ChangeDifficultColor, (int)levelDesign.difficult);
    }

    public void initLevelEndless(LevelDesign levelDesign) => initLevel(levelDesign);

    /// <summary>Starts again with the same goals on a new deal.</summary>
    public void initLevelRestart(LevelDesign levelDesign)
    {
        m_GameUIManager.NewStartGameAnimation();
        initLevel(levelDesign);
        m_GameUIManager.PlayAnimBoard();
        LogicTrackingManager.trackLevelRestart(Player.currentLevel, "");
    }

    public void CloseGame()
    {
        ClearBoard();
        m_GameUIManager.ResetAll();
    }

    public void CheckIfFirstPlay()
    {
        MarkStarted(Player.currentLevel);
        if (!isFirstPlay)
        {
            GameEventManager.instance.OnRestorePreviousGame();
        }
    }

    public void CheckIfFirstBonusLevelPlay() => MarkStarted(-Player.currentLevel);

    private static void AddMechanicGoal(LevelDesign levelDesign, List<TypeBallCount> typeBall)
    {
        foreach (var goal in levelDesign.levelData?.Goals ?? [])
        {
            if (goal.Type is GoalType.CollectSlots or GoalType.CollectBlockers or GoalType.CollectCollectibles)
            {
                typeBall.Add(new TypeBallCount(MechanicFactory.GetMechanicId(goal), goal.Amount));
            }
        }
    }

    private void MarkStarted(int level)
    {
        isFirstPlay = Prefs.GetInt(FIRST_LEVEL_PLAY) != level;
        Prefs.SetInt(FIRST_LEVEL_PLAY, level);
    }

    private void SetupGoalsVarn(LevelDesign levelDesign)
    {
        var colorGoals = levelDesign.totalTypeDots - (levelDesign.allBallNeed != 0 ? 1 : 0);
        var amounts = levelDesign.trueGoal.Count > 0 || colorGoals <= 0
            ? levelDesign.trueGoal
            : LogicLevelManager.randomDot(levelDesign.totalDots, colorGoals, SmallestGoal);
        var colors = LogicLevelManager.randomBall(BallPackScriptable.sprites.Count, amounts.Count);

        // Loops rather than queries, here and in AddMechanicGoal: a query's insides over these values would be compiled in the
        // frame of the map's Play, which rolls the goals.
        var count = Math.Min(colors.Count, amounts.Count);
        var goals = new List<TypeBallCount>(count);
        for (var i = 0; i < count; i++)
        {
            goals.Add(new TypeBallCount(colors[i], amounts[i]));
        }

        AddMechanicGoal(levelDesign, goals);
        SetUpLevelDesign(new LevelDesign(levelDesign) { typeBall = goals });
    }

    private void SetUpGoals() => ShowGoals(Level, moveCount);

    private void ShowGoals(LevelDesign design, int moves)
    {
        m_GameUIManager.ResetAll();
        design.typeBall.ForEach(goal => m_GameUIManager.SetupBallGoal(goal.id, goal.count));
        m_GameUIManager.UpdateMoveCountUI(moves);
        if (design.allBallNeed > 0)
        {
            m_GameUIManager.UpdateBallCount(design.allBallNeed, 0);
        }

        m_GameUIManager.SetLayoutBallGoal();
    }

    private void createMap(LevelDesign levelDesign)
    {
        ClearBoard();
        var (width, height) = (levelDesign.width, levelDesign.height);
        var drawn = levelDesign.levelData is { Tiles.Count: > 0 } ? levelDesign.levelData : null;
        (widthDistance, heightDistance) = ((width - 1) / 2f, (height - 1) / 2f);
        gameTileScale = boardScale[Math.Clamp(Math.Max(width, height) - SmallestScaledSide, 0, boardScale.Length - 1)];
        view.Fit(width, height, gameTileScale);

        spawnedCollectibleQuantity = 0;
        goalCollectibleQuantity = levelDesign.levelData?.Goals.FindLast(goal => goal.Type == GoalType.CollectCollectibles)?.Amount ?? 0;
        var groups = drawn?.AvailableColors ?? [];
        // A range, not a copy through the collection's interface, which would be compiled in the frame that deals.
        var dealt = groups.GetRange(0, groups.Count);
        dealt.Shuffle();
        for (var i = 0; i < width * height; i++)
        {
            m_ListBall.Add(Put(PieceFor(drawn?.Tiles[i]), new Cell(i % width, height - 1 - i / width)));
        }

        // Only a move is followed by a reshuffle, so a deal without a chain would never get one.
        if (CheckNoAvailableMove())
        {
            SetPebblixMatchable();
        }

        WeeklyChallengeHelper.Ins.InitBallList(m_ListBall);
        WeeklyChallengeHelper.Ins.InitTutorialAndWeeklyObj();

        DefaultBall PieceFor(LevelTileData? tile) => tile?.TileType switch
        {
            TileType.Color => CreateBall((int)tile.ColorTileType),
            TileType.RandomColor when groups.IndexOf((ColorTileType)tile.RandomColorTileType) is >= 0 and var group =>
                CreateBall((int)dealt[group]),
            TileType.Collectible => AddCollectible(tile.CollectibleType),
            _ => randomBall(),
        };
    }
}
