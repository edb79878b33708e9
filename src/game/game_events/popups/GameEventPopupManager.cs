using System.Collections;

namespace ORVGameEvent;

/// <summary>Shows the events' popups under its own object, one at a time.</summary>
public sealed class GameEventPopupManager : MonoSingleton<GameEventPopupManager>
{
    private GameEventPopup? _currentGameEventPopup;

    public event Action? ShowGameEventPopup;

    public event Action? HideGameEventPopup;

    public bool IsShowing => _currentGameEventPopup is not null;

    /// <summary>While a popup is open, that one is set up again and the template is ignored.</summary>
    public GameEventPopup Show(GameEvent gameEvent, Template refPopup)
    {
        if (_currentGameEventPopup is not null)
        {
            Log.Error("_currentGameEventPopup has exist");
        }

        var popup = _currentGameEventPopup ??= refPopup.Instantiate<GameEventPopup>(Node);
        popup.Node.Stretched().SetScale(1);
        popup.initialized = false;
        popup.InitWithGameEvent(gameEvent);
        Faults.Raise(ShowGameEventPopup);
        StartRoutine(ShowWhenReady(popup));
        return popup;
    }

    public void Hide(GameEvent gameEvent)
    {
        if (_currentGameEventPopup is { } popup && popup.gameEvent == gameEvent)
        {
            // Cleared first, so that the event may open its next popup as it hears of the dismissal.
            _currentGameEventPopup = null;
            popup.OnDismiss();
            StartRoutine(DestroyLater(popup));
        }
        else if (_currentGameEventPopup is not null)
        {
            Log.Error("_currentGameEventPopup is not yours");
        }

        Faults.Raise(HideGameEventPopup);
    }

    private static IGameEventAudioManager? MusicPausedBy(GameEventPopup? popup) =>
        popup?.gameEvent is { PauseGameMusicOnShow: true } ? GameEventAudioManager.Delegate : null;

    private static IEnumerator ShowWhenReady(GameEventPopup popup)
    {
        yield return Wait.Until(() => popup.initialized || popup.IsDestroyed);
        if (!popup.IsDestroyed)
        {
            popup.OnShow();
            MusicPausedBy(popup)?.PauseMusicInGame();
        }
    }

    private IEnumerator DestroyLater(GameEventPopup popup)
    {
        yield return Wait.Seconds(popup.waitingForDestroyTime);
        if (MusicPausedBy(_currentGameEventPopup) is null)
        {
            MusicPausedBy(popup)?.ResumeMusicInGame();
        }

        popup.Node.Destroy();
    }
}
