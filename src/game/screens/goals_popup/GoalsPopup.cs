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
        checkBonusLevel = PebblixMiniGameUI.IsBonuslevel(levelWhenSetupGoals) && !PebblixMiniGameUI.DoesFinishCurrentBonusLevel();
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
        Dress($"Level {levelWhenSetupGoals}", design.difficult);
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

        Dress("Bonus Level", Difficult.Normal);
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

    private void Dress(string title, Difficult difficult)
    {
        chrome.Title.Text = title;
        chrome.Paint(InitDataLevel.ThemeOf(difficult).Tone, Tone.Orange);
        banner.Show(difficult);
    }
}
