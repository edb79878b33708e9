namespace Pebblix.Screens;

/// <summary>Asks the player to rate the game.</summary>
public sealed class RatePopup(PopupFrame frame) : GamePopupCustom(frame)
{
    public void onClickRateUs()
    {
        RatingCotroller.Rate();
        close();
    }

    public void close()
    {
        Close();
        CallBackAfterClose();
    }
}
