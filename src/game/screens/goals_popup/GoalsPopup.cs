using System.Runtime.CompilerServices;
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.UiKit;
using static Pebblix.Board.LevelDesign;
using BonusLevelData = MiniGames.M06DC.LevelData;

namespace Pebblix.Screens;

/// <summary>Comes before every level. Opening it rolls the level's goals and chooses between the main and the bonus level.</summary>
public sealed class GoalsPopup(PopupFrame frame, PopupChrome chrome, GoalShelf listGoals, DifficultyBanner banner) : GamePopup(frame)
{
    private const int MostBonusGoals = 5;
    private const string BonusTitle = "Bonus Level";

    private static readonly StageLocal<StrongBox<bool>> ResetWanted = new();

    public static GoalsPopup? Ins => Scenes.Find<GoalsPopup>(includeInactive: true);

    /// <summary>The goals must be rolled again at the next open.</summary>
    public static bool IsReset { get => ResetWanted.Value.Value; set => ResetWanted.Value.Value = value; }

    /// <summary>The popup has been filled at least once.</summary>
    public bool IsInit { get; private set; }

    /// <summary>Play starts the bonus level.</summary>
    public bool checkBonusLevel { get; private set; }

    public int levelWhenSetupGoals { get; private set; }

    public int bonusLevelWhenSetupGoals { get; private set; }

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        base.Open(animated, type);
        IsReset |= levelWhenSetupGoals != LevelInPlay.Number;
        levelWhenSetupGoals = LevelInPlay.Number;
        checkBonusLevel = OpensBonusLevel(levelWhenSetupGoals);
        if (checkBonusLevel && PebblixMiniGameUI.instance is { } host)
        {
            FillBonusLevel(host);
        }
        else
        {
            FillMainLevel(HomeUIManager.I.GetCurrentLevelDesignIncludeCustom(levelWhenSetupGoals));
        }

        IsInit = true;
    }

    /// <summary>
    /// Dresses the closed popup for the level that it would open now and has it painted ahead, so that its opening paints next
    /// to nothing. The goals are rolled only as it opens, where the game's chance has always drawn them.
    /// </summary>
    public void ReadyAhead()
    {
        if (Node.ActiveSelf)
        {
            return;
        }

        var level = LevelInPlay.Number;
        if (OpensBonusLevel(level) && PebblixMiniGameUI.instance is not null)
        {
            Dress(BonusTitle, Difficult.Normal);
        }
        else
        {
            Dress(TitleOf(level), HomeUIManager.I.GetCurrentLevelDesignIncludeCustom(level).difficult);
        }

        // The player may read the map for a long while before pressing Play.
        Renderer.PaintAhead(Node, soon: true, untilShown: true);
    }

    public void PlayGame()
    {
        HomeUIManager.I.playGame();
        Close(animated: false);
    }

    protected override void OnCreate() => closeButton?.Clicked += () => Close();

    private static void RollGoals(LevelDesign design)
    {
        PebblixManager.Ins.SetUpGoalsFromHome(design);
        IsReset = false;
    }

    private void FillMainLevel(LevelDesign design)
    {
        Dress(TitleOf(levelWhenSetupGoals), design.difficult);
        var board = PebblixManager.Ins;
        if (board.DefaultLevelDesign is null || IsReset)
        {
            RollGoals(design);
        }

        listGoals.Show(board.DefaultLevelDesign);
        board.ShowPreparedGoals();
    }

    private void FillBonusLevel(PebblixMiniGameUI host)
    {
        // A design left by the endless board would make the bonus level pass for endless too.
        if (LevelInPlay.IsEndless)
        {
            RollGoals(HomeUIManager.I.GetCurrentLevelDesignIncludeCustom(levelWhenSetupGoals));
        }

        Dress(BonusTitle, Difficult.Normal);
        bonusLevelWhenSetupGoals = host.GetCurrentLevel();
        var level = new BonusLevelData();
        level.ParseLevelFromJSONNode(host.GetLevelDataJSON(bonusLevelWhenSetupGoals));
        var lines = Enumerable.Range(0, Math.Min(level.LinePositions.Count, MostBonusGoals));
        foreach (var goal in listGoals.Show(lines.Select(line => new BallGoal.DataBallGoal(line, 1))).Cast<BallGoal>())
        {
            goal.InitGoalInMiniGameGoalPanel();
            goal.Icon.At(0, 0);
        }
    }

    private static bool OpensBonusLevel(int level) =>
        PebblixMiniGameUI.IsBonuslevel(level) && !PebblixMiniGameUI.DoesFinishCurrentBonusLevel();

    private static string TitleOf(int level) => $"Level {level}";

    private void Dress(string title, Difficult difficult)
    {
        chrome.Title.Text = title;
        chrome.Paint(InitDataLevel.ThemeOf(difficult).Tone, Tone.Orange);
        banner.Show(difficult);
    }
}
