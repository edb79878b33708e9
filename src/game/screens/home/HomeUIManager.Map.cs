/*
 * Builds the level map, brings it up to date when the home screen is enabled, and feeds the
 * progress bars. BuildMap loads the levels and hands over to HomeView.OverLoadLevel, which
 * finishes the map after a delay and then sets IsInit. RefreshMap branches on that flag: before it
 * is set only SetUpContent runs, afterwards the map follows the saved level. Scrolling goes
 * through CheckAndCallLateStart. currentUserLevel holds the level last shown, and can lag behind
 * MapProgress.SavedLevel until RefreshMap catches up.
 */
using System.Collections;
using Pebblix.Board;

namespace Pebblix.Screens;

// When the map is built, refreshed and scrolled, and the progress bars beside it.
public sealed partial class HomeUIManager
{
    private const float BarSpeed = 0.02f;

    private LevelMap Map => screen.Map;

    private float StarFill =>
        (float)homeView.StarChestManager.GetCurrentStarChestAmount() / homeView.StarChestManager.targetStarChestAmount;

    public Level? getChildLevel(int level) => Map.getChildLevel(level);

    public LevelDesign GetCurrentLevelDesign(int level) => LevelManager.GetLevelData(level);

    /// <summary>The design that the level's node was shown with, so that the map and the level agree.</summary>
    public LevelDesign GetCurrentLevelDesignIncludeCustom(int level) =>
        getChildLevel(level)?.LevelDesign is { moveCount: not 0 } design ? design : GetCurrentLevelDesign(level);

    /// <summary>Unlocks the current node; false when it has been unlocked already.</summary>
    public bool animationNextLevel() => Map.Current?.animationNextLevel() ?? false;

    public void CheckAndCallLateStart()
    {
        // The routine is started only on an active node; otherwise the scroll comes with a later
        // RefreshMap or when HomeView finishes the map.
        if (Node.ActiveInTree)
        {
            StartRoutine(LateStart());
        }
    }

    public void UpdateChestProgress()
    {
        if (homeView.ChestProgressHandler.Node.ActiveInTree)
        {
            var (key, chest) = (LuckyChestManager.getKey(), LuckyChestManager.getChestOfKey());
            // The share of the way from the chest's level to the key's: at level 12, with chest 10
            // and key 15, it is 2 / 5 = 0.4. Max keeps the divisor from being 0 when the two
            // levels coincide.
            var fill = (float)(currentUserLevel - chest) / Math.Max(1, key - chest);
            homeView.ChestProgressHandler.SetProgressPercentBySpeed(currentUserLevel, key, fill, BarSpeed, showLevel: true);
        }
    }

    public void UpdateGiftProgress() => homeView.ProgressBarManager.UpdateProgressAnim(IsInit);

    /// <summary>Moves the star chest's bar to the stars collected.</summary>
    public void ShowStarProgress()
    {
        var chest = homeView.StarChestManager;
        homeView.StarChestProgressHandler.SetProgressPercentBySpeed(
            chest.GetCurrentStarChestAmount(), chest.targetStarChestAmount, StarFill, BarSpeed);
    }

    private void BuildMap()
    {
        Map.LoadLevelList();
        CheckAndCallLateStart();
        homeView.OverLoadLevel();
    }

    private IEnumerator LateStart()
    {
        yield return Wait.EndOfFrame;
        Map.SnapTo(MapProgress.SavedLevel);
    }

    private void RefreshMap()
    {
        if (!IsInit)
        {
            Map.SetUpContent();
            return;
        }

        Map.RefreshPreviousLevel();
        homeView.UpdatePlayButton();
        if (MapProgress.SavedLevel >= currentUserLevel)
        {
            // A bonus node's Number is that of the main level behind it, so it would get the same
            // mark a second time.
            foreach (var added in Map.Follow().Where(node => !node.IsBonus))
            {
                homeView.MarkReward(added);
            }

            currentUserLevel = MapProgress.SavedLevel;
        }

        CheckAndCallLateStart();
    }

    private void InitUpdateChestProgress()
    {
        if (!IsInit)
        {
            UpdateChestProgress();
        }
    }

    private void UpdateStarChestProgress()
    {
        if (!IsInit)
        {
            ShowStarProgress();
        }
        else if (StarFill != homeView.StarChestProgressHandler.FillAmount)
        {
            // Once the map is finished the bar is not moved here; a fill that differs from the
            // bar's turns on the star fountain effect instead.
            AutoShow.TurnOnEffectStarFountainController();
        }
    }

    private void ForceUpdateUIStarChest()
    {
        var chest = homeView.StarChestManager;
        chest.StopAnimImdly();
        ShowStarProgress();

        // The chest reads its count anew as it is enabled.
        chest.Node.SetActive(false);
        chest.Node.SetActive(true);
    }
}
