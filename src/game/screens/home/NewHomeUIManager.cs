using Pebblix.Services;
using Pebblix.SocialScreens;

namespace Pebblix.Screens;

/// <summary>Silences the log once the game is up, times the player's visits and opens the team mailbox.</summary>
public sealed class NewHomeUIManager : Component
{
    public MailPopupPebblix? _mailPopup { get; set; }

    public void ShowMailPopup() => _mailPopup?.ShowPopup();

    protected override void OnCreate()
    {
        Log.Enabled = false;
        GameData.TrackSessionDuration(false);
    }

    protected override void OnFocus(bool focused) => GameData.TrackSessionDuration(!focused);
}
