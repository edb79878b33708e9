/*
 * Restart tries unlimited time first, then a heart, and with neither it opens the lives popup.
 * GoHome goes through the ad call and the way home before it closes the popup. Both share
 * _isDecided, which lets one choice through until OnEnable clears it.
 */
using Pebblix.Board;
using Pebblix.Services;

namespace Pebblix.Screens;

/// <summary>Offers a lost level again for a life, or the way home.</summary>
public sealed class LosePopup(PopupFrame frame) : GamePopup(frame)
{
    /// <summary>The restart or the way home is under way.</summary>
    private bool _isDecided;

    private static SaveGameManager Store => SaveGameManager.Ins;

    public static bool checkHeart() => Store.GetHeart() > 0;

    /// <summary>
    /// Spends a heart without looking at the count, so callers ask checkHeart first, as Restart
    /// does.
    /// </summary>
    public static void restartGame()
    {
        Store.IncreaseHeart(-1);
        restartGameUnlimited();
    }

    public static void restartGameUnlimited() => PebblixManager.Ins.restartGame();

    public static void showPopupNoMoreHeats() => PopupController.instance.LoadPopup(PopupController.PopupName.Lives, TypePopup.Override);

    public void Restart()
    {
        if (_isDecided)
        {
            return;
        }

        // Read once before restarting, so that the tracking call reports the same state that
        // decided whether a heart was spent.
        var timed = Store.isUnlimitHeartTime();
        if (timed)
        {
            restartGameUnlimited();
        }
        else if (checkHeart())
        {
            restartGame();
        }
        else
        {
            showPopupNoMoreHeats();
            // Leaves _isDecided false, so the player can press again after the lives popup.
            return;
        }

        _isDecided = true;
        Close();
        HeartTrackingHelper.TrackRestart(1, LevelInPlay.Number, timed);
    }

    public void GoHome()
    {
        if (_isDecided)
        {
            return;
        }

        // Set before the ad call, so that a second press or a restart is ignored while its
        // callback is pending.
        _isDecided = true;
        LogicAdsManager.showInterFailLevel(() =>
        {
            HeartTrackingHelper.TrackQuit(1, LevelInPlay.Number, Store.isUnlimitHeartTime());
            PebblixManager.Ins.GameUIManager.PassHome(() =>
            {
                LevelInPlay.Bonus?.CallMiniGame_ExitGame();
                Close(animated: false);
                this.PostEvent(EventDispatcher.EventID.OpenHomeUI);
                GoalsPopup.IsReset = true;
            });
        });
    }

    protected override void OnCreate() => closeButton?.Clicked += GoHome;

    protected override void OnEnable()
    {
        _isDecided = false;
        SoundMusicManager.playSoundLose();
    }
}
