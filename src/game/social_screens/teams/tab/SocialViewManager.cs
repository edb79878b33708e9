/*
 * Chooses the one panel of the team tab that fits the player's state, and passes team data on to
 * the views inside it. Show tests in a fixed order: connection, level, first visit, sign-in, then
 * team or no team, and the first that applies decides. OnFrame watches the connection and runs
 * Show again when it returns or when a pending sign-in finishes. isPauseShow and _isReconnect
 * carry that waiting from one frame to the next.
 */
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The root of the team tab, which decides what the player sees there.</summary>
public class SocialViewManager(
    TeamPanels panels, TeamPopups popups, TeamsView _teamsView, MyTeamView _myTeamView, ChatTeamView _chatTeamView) : CustomView
{
    private const string _isFirstJoin = "TeamFirstJoin";
    /// <summary>
    /// Stored once the first visit is over; IsFirstJoin takes any other value as a first visit.
    /// </summary>
    private const string Passed = "No";

    private bool isPauseShow;
    private bool _isReconnect;

    public bool useFirstJoinPopupSocial { get; init; }

    /// <summary>The view that searched last, and so gets the results.</summary>
    public SearchView? _SearchView { get; private set; }

    public TeamPopups Popups => popups;

    public TeamsView TeamsView => _teamsView;

    public MyTeamView MyTeamView => _myTeamView;

    public SocialGuild SocialGuild => SocialGuildManager.instance.SocialGuild;

    public bool HasGuild => SocialGuild.HasGuild;

    private static bool IsSignedIn => FirebaseManager.IsLoggedIn && SocialUser.IsReady;

    public override void Show()
    {
        base.Show();
        isPauseShow = false;
        // A failing check has already put up its own panel, so nothing is left to do here.
        if (!CheckConnection() || !CheckUnlock(DataSocialController.instance.GetCurrentLevel()))
        {
            return;
        }

        if (!useFirstJoinPopupSocial)
        {
            SaveFirstJoin();
        }

        if (IsFirstJoin())
        {
            panels.ShowOnly(panels.FirstJoin);
        }
        else if (!IsSignedIn)
        {
            isPauseShow = true;
            panels.ShowOnly(panels.SigningIn);
        }
        else if (HasGuild)
        {
            // A panel left open shows the team as it was; asking again is how a player who was removed finds out.
            var wasOpen = panels.Team.Node.ActiveSelf;
            // This call makes the panel active, which is why wasOpen is read beforehand; a freshly
            // opened panel skips the extra load.
            OpenTeamViewPanel();
            if (wasOpen)
            {
                LoadGuildInfoView();
            }

            SocialGuild.ChatController.SetLastTimeSeen();
        }
        else
        {
            OpenNoTeamViewPanel();
        }
    }

    /// <summary>Closes whatever showed the former team or account.</summary>
    public void StartOver()
    {
        HideAllPopup();
        // With the team panel closed too, Show opens it afresh through Open instead of leaving it
        // as it stands.
        panels.ShowOnly(null);
        if (Node.ActiveInTree)
        {
            Show();
        }
    }

    /// <summary>
    /// Reaching the required level exactly is enough: if it were 20, level 20 passes and 19 gets
    /// the locked panel. A failed check switches the panel, so calling this is more than asking a
    /// question.
    /// </summary>
    public bool CheckUnlock(int level)
    {
        var unlocked = level >= DataSocialController.instance.GetLevelToShowTeamChat();
        if (!unlocked)
        {
            panels.ShowOnly(panels.Unlock);
        }

        return unlocked;
    }

    public bool IsFirstJoin() => Prefs.GetString(_isFirstJoin) != Passed;

    public void SaveFirstJoin() => Prefs.SetString(_isFirstJoin, Passed);

    public void HideAllPopup() => popups.HideAll();

    /// <summary>
    /// An open panel is left alone, because Open would close the popups and call SetDefault again.
    /// </summary>
    public void OpenTeamViewPanel()
    {
        if (!panels.Team.Node.ActiveSelf)
        {
            Open(panels.Team);
        }
    }

    public void OpenNoTeamViewPanel() => Open(panels.NoTeam);

    public void ShowChatTab()
    {
        if (panels.Team.Node.ActiveSelf)
        {
            panels.Team.SetDefault();
        }
    }

    public void SetupChat()
    {
        if (HasGuild && CheckUnlock(DataSocialController.instance.GetCurrentLevel()))
        {
            SocialGuild.ChatController.SetUpChat();
            OpenTeamViewPanel();
        }
    }

    public void RefreshTeamView(GuildInfoAdvance[] guildInfoAdvances, DocumentSnapshot lastSnapshot) =>
        _teamsView.SetData(guildInfoAdvances, lastSnapshot);

    public void StopLoadMore() => _teamsView.StopLoadMore();

    public void ShowMyTeamView(GuildInfoAdvance data) => _myTeamView.Show(data);

    public void UpdateUIChatTeamView(GuildInfoAdvance guildInfoAdvance) => _chatTeamView.UpdateUI(guildInfoAdvance);

    public void LoadGuildInfoView() => SocialGuild.LoadGuildInfo(SocialGuild.TypeGuildInfo.ViewChat);

    public void OnClickShowMyTeamView() => SocialGuild.LoadGuildInfo(SocialGuild.TypeGuildInfo.PopupInfo);

    public void ClearChat()
    {
        _chatTeamView.Clear();
        _myTeamView.Clear();
    }

    public void SetSearchView(SearchView searchView) => _SearchView = searchView;

    protected override void OnFrame()
    {
        if (CheckConnection() && (_isReconnect || (isPauseShow && IsSignedIn)))
        {
            Show();
        }

        // Read on the following frame: after a frame that ends on the offline panel, the first one
        // with a connection runs Show, which replaces that panel and so clears the flag.
        _isReconnect = panels.NoInternet.ActiveSelf;
    }

    /// <summary>
    /// While offline, this repeats with each OnFrame, so a popup or loading display opened
    /// meanwhile is closed at the next check.
    /// </summary>
    private bool CheckConnection()
    {
        if (SocialLoginButtonManager.HasInternet())
        {
            return true;
        }

        TeamFeedback.HideLoading();
        LoadingNotClosePopupController.instance.HideLoading();
        HideAllPopup();
        panels.ShowOnly(panels.NoInternet);
        return false;
    }

    private void Open(GroupViewControllerCanvas panel)
    {
        HideAllPopup();
        panels.ShowOnly(panel.Node);
        panel.SetDefault();
    }
}
