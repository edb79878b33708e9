namespace ORVGameEvent.WeeklyChallenge;

/// <summary>What the weekly popups share: their manager, and a sound for each showing.</summary>
public abstract class WeeklyPopup(PopupID id) : Component, IPopup, IAudioUser
{
    public event Action? OnShowEvent;

    public event Action? OnHideEvent;

    protected PopupManager? Manager { get; private set; }

    public PopupID PopupId() => id;

    public Node UiRect() => Node;

    public void SetManager(PopupManager popupManager) => Manager = popupManager;

    public void Close() => Manager?.ClosePopup(this);

    /// <remarks>Its banner's clock is set now, rather than as it opens.</remarks>
    public virtual void OnReady() => Node.GetInChildren<ChallengeTimer>(includeInactive: true)?.UpdateTimeLeft();

    public virtual void OnEnter() => OnShowEvent?.Invoke();

    public virtual void OnExit() => OnHideEvent?.Invoke();

    public void SubscribeToPlayAudio(Action audioAction) => OnShowEvent += audioAction;

    public void UnSubscribeToPlayAudio(Action audioAction) => OnShowEvent -= audioAction;

    public void SubscribeToStopAudio(Action audioAction) => OnHideEvent += audioAction;

    public void UnSubscribeToStopAudio(Action audioAction) => OnHideEvent -= audioAction;
}
