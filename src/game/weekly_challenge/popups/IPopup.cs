namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A weekly popup as its manager knows it. One pooled object serves many showings.</summary>
public interface IPopup
{
    PopupID PopupId();

    void Close();

    void OnEnter();

    void OnExit();

    void SetManager(PopupManager popupManager);

    Node UiRect();
}
