namespace Pebblix.Screens;

// The level's own popups, and the buttons that open them.
public sealed partial class GameUIManager
{
    private readonly Dictionary<PopUpType, GamePopup> _listPopup = [];

    /// <summary>The popups of a level. The booster shops stand in the order of the bar.</summary>
    public enum PopUpType
    {
        Lose,
        Win,
        Continue,
        Pause,
        ShopHammerBooster,
        ShopBroomBooster,
        ShopShuffleBooster,
        ShopFanBooster,
        WinNoPiggy,
        Setting,
    }

    public bool HasOpenPopup => _listPopup.Values.Any(popup => popup.Node.ActiveSelf);

    /// <summary>Puts an inactive popup on the level's popup canvas, to be opened by its type.</summary>
    public void RegisterPopup(PopUpType type, Node popup)
    {
        _listPopup.Add(type, popup.Require<GamePopup>());
        parts.Popups.With(popup);
    }

    /// <summary>Has a popup that is about to open painted ahead (<see cref="GamePopup.PaintAhead"/>).</summary>
    public void PaintPopupAhead(PopUpType type) => _listPopup[type].PaintAhead();

    public void ShowPopUp(PopUpType type, bool open)
    {
        var popup = _listPopup[type];
        Config.IsPopup = true;
        if (open)
        {
            // A level can be given up in the middle of a move, which must not go on to win it.
            Board.isGameOver |= type == PopUpType.Lose;
            popup.Open();
        }
        else
        {
            popup.Close();
        }
    }

    public void showSettingPopup()
    {
        if (!Config.Tutorial && !Config.NoAction)
        {
            Log.Info($"action={Config.NoAction}");
            AudioSystem.PauseMusic();
            ShowPopUp(PopUpType.Setting, true);
        }
    }

    public void ShowShopBooster(NewItemBooster.TypeBooster booster) => ShowPopUp(PopUpType.ShopHammerBooster + (int)booster, true);

    private void WireButtons()
    {
        parts.Settings.Clicked += () =>
        {
            if (!Board.isGameOver)
            {
                showSettingPopup();
            }
        };

        foreach (var booster in parts.Boosters.m_ListNewItemBoosters)
        {
            booster.MoreWanted += () =>
            {
                SoundMusicManager.playTapButton();
                ShowShopBooster(booster.GetTypeBooster());
            };
        }
    }
}
