/*
 * Picks at most one tutorial for a starting level and opens it after a short delay.
 * checkLevelAndShowPopupInGame rules out endless levels and levels already taught, deals with the
 * bonus level, and leaves the rest to TeachMainLevel. The Open methods can also be called directly
 * for a given popup. They all wait through After, whose tweens belong to this component and end
 * when it is disabled.
 */
using MiniGames;
using MiniGames.M06DC;
using Pebblix.Board;
using Pebblix.Bonus;
using Pebblix.Services;
using PebblixMatch3Kit;
using static Pebblix.Frame.PopupController;
using static Pebblix.Screens.TutorialBoosterPopup;
using static Pebblix.Screens.TutorialPopup;

namespace Pebblix.Screens;

/// <summary>Decides which tutorial, if any, opens over a level that starts. Leaving the level drops one that is still to open.</summary>
public sealed class LogicShowPopup : Component
{
    private const float delayTime = 1.2f;
    private const float tutPopupDelayTime = 0.6f;

    private static readonly Dictionary<int, TypeTutorial> ClipByLevel = new()
    {
        [1] = TypeTutorial.match,
        [3] = TypeTutorial.bomb,
        [6] = TypeTutorial.rocket,
    };

    /// <summary>
    /// Looked up only after ClipByLevel, so a level entered in both tables would get its clip and
    /// not its booster.
    /// </summary>
    private static readonly Dictionary<int, TypeTutorialBooster> BoosterByLevel = new()
    {
        [2] = TypeTutorialBooster.hammer,
        [5] = TypeTutorialBooster.broom,
        [10] = TypeTutorialBooster.shuffle,
        [20] = TypeTutorialBooster.fan,
    };

    private static PopupController Popups => PopupController.instance;

    public void checkLevelAndShowPopupInGame(int level)
    {
        var design = PebblixManager.Ins.CurrentLevelDesign;
        // A missing design passes this test and goes on, which is why HasCollectibles accepts
        // null.
        if (design?.gameMode == LevelDesign.GameMode.EndLess)
        {
            Log.Info("endmode");
            return;
        }

        // This stands before the bonus check, so a listed level gets neither the bonus lesson nor
        // its own.
        if (SaveGameManager.Ins.getLevelTutorial().Contains(level))
        {
            return;
        }

        // The bonus level's lesson comes first, and an unfinished bonus level holds the main level's back.
        if (PebblixMiniGameUI.IsBonuslevel(level))
        {
            if (!MiniGameUtilities.DidPlayedTutorial())
            {
                OpenBonusLevelTutorial();
                return;
            }

            if (!PebblixMiniGameUI.DoesFinishCurrentBonusLevel())
            {
                return;
            }
        }

        TeachMainLevel(level, design);
    }

    public void OpenTutorial(TypeTutorial tutorial) =>
        After(tutPopupDelayTime, () => Popups.LoadPopupTutorial(PopupName.Tutorial, tutorial));

    public void OpenTutorial(TypeTutorialBooster booster) =>
        After(delayTime, () => Popups.LoadPopupTutorialBooster(PopupName.TutorialBooster, booster));

    /// <param name="clip">One of <see cref="TutorialClips"/>.</param>
    public void OpenTutorialGameEvent(Template clip, string text) =>
        After(tutPopupDelayTime, () => Popups.LoadPopupTutorialGameEvent(PopupName.Tutorial, clip, text));

    public void OpenBonusLevelTutorial() => After(tutPopupDelayTime, () =>
    {
        // Set together with the popup and not when the level starts, so the state is left alone
        // during the 0.6 seconds of delay.
        M06DC.gameState = M06DC.GameState.Pausing;
        Popups.LoadPopupTutorial(PopupName.Tutorial, TypeTutorial.bonusLevel);
    });

    /// <summary>Asks for a rating, where the publisher has a store page to send the player to.</summary>
    public void openRatingPopup()
    {
        // Checked when the request is made, so without a store page no delay is started.
        if (PublisherSettings.Current.CanRate)
        {
            After(delayTime, () => Popups.LoadPopup(PopupName.Rate));
        }
    }

    public void OpenFirstJoinSocialPopup() => After(delayTime, () => Popups.LoadPopup(PopupName.JoinATeam));

    /// <summary>
    /// Kills what After has scheduled, as those tweens have this component as their target; without
    /// it a popup could open over whatever screen follows.
    /// </summary>
    protected override void OnDisable() => this.KillTweens();

    /// <summary>
    /// Either a goal to collect or a collectible on the board is enough. Empty tile entries are
    /// skipped, and a missing design or missing level data counts as none.
    /// </summary>
    private static bool HasCollectibles(LevelDesign? design) =>
        design?.levelData is { } data
        && (data.Goals.Exists(goal => goal.Type == GoalType.CollectCollectibles)
            || data.Tiles.Any(tile => tile?.TileType == TileType.Collectible));

    private void TeachMainLevel(int level, LevelDesign? design)
    {
        // Comes before the tables: a level 3 with collectibles opens this lesson, not the bomb
        // clip, as long as showedCollectibleMechanic is false.
        if (!SaveGameManager.Ins._userData.showedCollectibleMechanic && HasCollectibles(design))
        {
            OpenTutorial(TypeTutorial.collectible);
        }
        else if (ClipByLevel.TryGetValue(level, out var clip))
        {
            // Set at once and not inside the delayed call, so it already holds while the popup is
            // pending.
            Config.NoAction = true;
            OpenTutorial(clip);
        }
        else if (BoosterByLevel.TryGetValue(level, out var booster) && CanTeach(booster))
        {
            // Reached only if CanTeach agrees. Otherwise level 5, for example, opens nothing and
            // both flags keep their values.
            Config.NoAction = Config.Tutorial = true;
            OpenTutorial(booster);
        }
    }

    /// <summary>
    /// Each delayed popup must be started through here, because the target set on the tween is what
    /// lets OnDisable cancel it.
    /// </summary>
    private void After(float seconds, Action open) => Tween.Delay(seconds, open).SetTarget(this);
}
