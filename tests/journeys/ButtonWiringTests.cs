/*
 * Walks one game session through the home tabs, the popups of two enums and the level screen, and
 * at each stop asks the game for its unwired buttons. The finds gather in one list, each under the
 * name of its place, and are asserted on only at the end, so one run reports them together. The
 * stops share one player and depend on their order: a popup is closed before the next opens, and
 * Play needs the home page in front.
 */
using static Pebblix.Frame.PopupController;
using static Pebblix.Screens.GameUIManager;

namespace Pebblix.Journeys;

/// <summary>A button that a player can reach always does something.</summary>
public sealed class ButtonWiringTests : IDisposable
{
    private const string Level = "Pebblix.SaveGameManager.Ins._userData.currentLevel";
    private const string LevelScreen = "PebblixManager.Ins.GameUIManager";

    /// <summary>The main scene's popups that are left out, for the reason given; a popup added to the registry is in.</summary>
    private static readonly Dictionary<PopupName, string> HomePopupsLeftOut = new()
    {
        [PopupName.Tutorial] = "opens with a clip to show",
        [PopupName.TutorialBooster] = "opens with a booster to show",
        [PopupName.ConfirmPopup] = "shows only what its caller puts in it",
        [PopupName.SetProfilePopup] = "shows only what its caller puts in it",
        [PopupName.NoticePopup] = "shows only what its caller puts in it",
    };

    /// <summary>The level screen's popups that the lost and won levels below open by play.</summary>
    private static readonly PopUpType[] LevelPopupsPlayed = [PopUpType.Lose, PopUpType.Win, PopUpType.WinNoPiggy];

    /// <summary>
    /// HomeTab comes last so that the walk ends on the map, where the popups are loaded next and
    /// where Play finds its button.
    /// </summary>
    private static readonly string[] Tabs = ["ShopTab", "TeamTab", "LeaderboardTab", "HomeTab"];

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Every_button_on_the_home_pages_the_level_screen_and_their_popups_has_a_listener()
    {
        var unwired = new List<string>();
        void Look(string where) => unwired.AddRange(_player.Ask<string[]>("unwired").Select(path => $"{where}: {path}"));

        // The level has to be set before Start. The second Dismiss is for what opens by itself
        // once the first popups are gone.
        _player.Until("LoadingBar").Set(Level, 13).Start().Wait(3).Dismiss().Wait(3).Dismiss();
        foreach (var tab in Tabs)
        {
            _player.Tap(tab).Wait(2);
            Look(tab);
        }

        foreach (var popup in Enum.GetValues<PopupName>().Except(HomePopupsLeftOut.Keys))
        {
            _player.Call("PopupController.instance.LoadPopup", $"{popup}").Wait(1);
            Look($"{popup}");
            _player.Dismiss().Wait(1);
        }

        Play();
        Look("level");
        // These popups are shown and hidden by the same call, told apart by its last argument.
        foreach (var popup in Enum.GetValues<PopUpType>().Except(LevelPopupsPlayed))
        {
            _player.Call(LevelScreen + ".ShowPopUp", $"{popup}", true).Wait(1);
            Look($"{popup}");
            _player.Call(LevelScreen + ".ShowPopUp", $"{popup}", false).Wait(1);
        }

        _player.Call("PebblixManager.Ins.cheatLose").Until("LosePopup").Wait(1);
        Look("lost");
        _player.Dismiss().Wait(3).Dismiss();
        Play().Call("PebblixManager.Ins.cheatWin").Until("Level Complete!", 20).Wait(1);
        Look("won");
        // The bonus level is started by command, so it needs no node on the map.
        _player.Dismiss().Do("bonus 1").Wait(3);
        Look("bonus level");

        Assert.Empty(unwired);
    }

    private Player Play() => _player.Tap("HomePlayButton").Wait(1).Tap("PlayButton").Wait(3).Dismiss();
}
