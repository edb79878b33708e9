/*
 * Adds the popups around a level by two routes. Those opened by a PopupName go through AddPopup to
 * the shared popup canvas; those opened by a PopUpType are registered with the level screen. The
 * level screen also receives its tutorial logic and the curtain here.
 */
using Pebblix.Economy;
using Pebblix.Screens;
using static Pebblix.Frame.PopupController;
using static Pebblix.Screens.GameUIManager;

namespace Pebblix.Assembling;

// The popups before, during and after a level, and the piggy bank that won levels fill.
internal sealed partial class MainScene
{
    /// <summary>
    /// Created with the scene object because the weekly challenge's helper takes the same instance,
    /// whichever step runs first.
    /// </summary>
    private LogicShowPopup Tutorials { get; } = new();

    private void AssembleLevelPopups()
    {
        AddPopup(PopupName.Goals, GoalsPopupLayout.Build());
        AddPopup(PopupName.Tutorial, TutorialLayout.Build());
        AddPopup(PopupName.TutorialBooster, TutorialLayout.BuildBooster(LevelScreen.Parts.Boosters));
        AddPopup(PopupName.PiggyBank, PiggyBankLayout.Build());
        AddPopup(PopupName.PiggyBankNotification, PiggyBankLayout.BuildNotice());

        LevelScreen.Node.Add(LevelScreen.m_LogicShowPopup = Tutorials);
        LevelScreen.WayHome = Curtain;
        // The intro joins the level's popups directly, with no PopUpType to open it by.
        LevelScreen.Parts.Popups.With(GoalsPopupLayout.BuildIntro());
        LevelScreen.RegisterPopup(PopUpType.WinNoPiggy, WinPopupLayout.Build(LevelScreen, Curtain, HomeUI));
        LevelScreen.RegisterPopup(PopUpType.Win, WinPopupLayout.BuildOlder(LevelScreen));
        LevelScreen.RegisterPopup(PopUpType.Continue, ContinuePopupLayout.Build(LevelScreen));
        LevelScreen.RegisterPopup(PopUpType.Setting, GivingUpLayout.BuildSettings(LevelScreen));
        LevelScreen.RegisterPopup(PopUpType.Pause, GivingUpLayout.BuildPause());
        LevelScreen.RegisterPopup(PopUpType.Lose, GivingUpLayout.BuildLose());
    }
}
