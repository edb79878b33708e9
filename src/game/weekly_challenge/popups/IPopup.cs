namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A weekly popup as its manager knows it. One pooled object serves many showings.</summary>
public interface IPopup
{
    PopupID PopupId();

    void Close();

    /// <summary>Fills the popup while it waits hidden, so that what it will show can be painted before it opens.</summary>
    void OnReady();

    void OnEnter();

    void OnExit();

    void SetManager(PopupManager popupManager);

    Node UiRect();
}
