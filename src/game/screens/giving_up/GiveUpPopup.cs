using ORVGameEvent;
using Pebblix.Board;

namespace Pebblix.Screens;

/// <summary>Base of the popups from which a level can be given up. They warn first if that costs weekly objects.</summary>
public abstract class GiveUpPopup(PopupFrame frame, WeeklyWarning warning) : GamePopup(frame)
{
    protected WeeklyWarning Warning => warning;

    /// <summary>A way out was accepted, and the other buttons no longer count.</summary>
    protected bool IsDecided { get; set; }

    /// <summary>Under the warning, a second press confirms.</summary>
    public void GiveUp()
    {
        if (IsDecided)
        {
            return;
        }

        if (WeeklyWarning.IsDue && !warning.IsShown)
        {
            warning.Show();
        }
        else
        {
            CloseWarningWCPanel();
        }
    }

    protected override void OnEnable() => IsDecided = false;

    protected override void OnDisable() => warning.Hide();

    private void CloseWarningWCPanel()
    {
        IsDecided = true;
        if (LevelInPlay.IsEndless)
        {
            var screen = PebblixManager.Ins.GameUIManager;
            screen.PassHome(() =>
            {
                Close(animated: false);
                screen.BackToHome();
            });
            return;
        }

        Close(animated: false);
        this.PostEvent(EventDispatcher.EventID.OpenGamePopup, (int)GameUIManager.PopUpType.Lose);
        GameEventManager.instance.OnLevelFail();
    }
}
