namespace SocialServices.Demo.Advance;

/// <summary>Opens and closes the game's popups that host the social screens.</summary>
public interface ISocialPopupController
{
    void ShowSetupProfileManagerPopup(bool showPopup);

    void ShowConfirmPopup(bool showPopup);

    void ShowLeaderBoardPopup(bool showPopup);

    void ShowLoadingPanel(bool showPopup);
}
