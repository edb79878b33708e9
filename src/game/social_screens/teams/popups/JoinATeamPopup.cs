using Pebblix.Screens;

namespace Pebblix.SocialScreens;

/// <summary>Invites a player who has just reached the teams' level to join one.</summary>
public sealed class JoinATeamPopup(PopupFrame frame) : GamePopup(frame)
{
    /// <summary>Real seconds between turning to the team page and opening its tab.</summary>
    public const float TurnSeconds = 0.2f;

    private const string Key = "isJoin";

    public static bool isJoin() => Prefs.GetInt(Key) == 1;

    public static void Save() => Prefs.SetInt(Key, 1);

    public void OnClickJoinATeam()
    {
        BottomManager.I.GoToTeamView();
        OnClickClose();
        Tween.Delay(TurnSeconds, HomeUIManager.I.OpenGuild);
    }

    /// <summary>Closing is an answer too, or the home screen would ask again at once.</summary>
    public void OnClickClose()
    {
        Close();
        Save();
        CallBackAfterClose();
    }
}
