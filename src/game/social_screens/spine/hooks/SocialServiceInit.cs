/*
 * Answers the social screens' questions about this game by registering itself as all three of
 * their hooks when it is created. Constants are given here directly, progress is forwarded to
 * PX_SocialAccountData, and popup requests go to the popup controller or the restore panel. Code
 * that needs the constants, such as the single-page leaderboard, throws if it runs before that
 * registration.
 */
using Molvar.Analytics;
using OrvaneLibs;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>Binds the social screens to this game: its constants, its progress and its popups.</summary>
/// <param name="refreshHome">Rebuilds the home screen after the progress was replaced.</param>
public sealed class SocialServiceInit(PopupController popups, Action refreshHome)
    : Component, ISocialServicesConstant, ISocialAccountData, ISocialPopupController
{
    /// <summary>
    /// Read from the content on the first request and then kept, so later callers share the same
    /// dictionary.
    /// </summary>
    private OrderedDictionary<string, string>? _countries;

    public bool SocialServicesEnable() => true;

    /// <summary>
    /// Compared with LeaderboardScore, which is the current level: at level 1 the test is 1 &gt;=
    /// 0, so the single-page board is open from the start.
    /// </summary>
    public int LeaderboardEnableOnLevel() => 0;

    public int LeaderboardScore() => SaveGameManager.Ins._userData.currentLevel;

    public void TrackEvent(string eventName, FieldMap? Para = null) => TrackingManager.instance.TrackEvent(eventName, Para ?? []);

    public int DisplayNameLimit() => 25;

    public string LeaderboardId() => SocialBoardSettings.Current.Players;

    public string GuildLeaderboardId() => "";

    /// <summary>
    /// Limits only the merging of the answers, as the request for the top ranks does not carry it.
    /// </summary>
    public int LeaderboardLimitTopRank() => 20;

    /// <summary>
    /// Used twice by the single-page board, in the request for the ranks around the player and
    /// again in the merge.
    /// </summary>
    public int LeaderboardLimitAroundRank() => 20;

    public OrderedDictionary<string, string> CountriesList() => _countries ??= Countries.Load();

    /// <summary>
    /// The home screen is not rebuilt here, unlike after an account deletion. A pull that follows
    /// does that itself.
    /// </summary>
    public void DeleteDeviceData() => PX_SocialAccountData.DeleteDeviceData();

    public void DeleteDeviceDataForAccountDeletion()
    {
        // The wipe comes first, so that the home screen is rebuilt from the reset progress.
        PX_SocialAccountData.DeleteDeviceData();
        refreshHome();
    }

    public void PullPlayerDataFromServer(FieldMap serverData)
    {
        Log.Info("Social:PullPlayerDataFromServer");
        // The rebuild is passed on as the completion step and runs after the entries and the game
        // events have been replaced.
        PX_SocialAccountData.PullPlayerDataFromServer(serverData, refreshHome);
    }

    public FieldMap? PlayerDataToPushToServer()
    {
        Log.Info("Social:PlayerDataToPushToServer");
        return PX_SocialAccountData.PlayerDataToPushToServer();
    }

    public void SyncDataWithServerData(FieldMap serverData)
    {
        Log.Info("Social:SyncDataWithServerData");
        // The decision ends in SocialAccountData.SyncByLevel, which may come back to this class to
        // push or to pull.
        PX_SocialAccountData.SyncDataWithServerData(serverData);
    }

    public void ShowSetupProfileManagerPopup(bool showPopup) =>
        Switch(PopupController.PopupName.SetProfilePopup, GamePopup.TypePopup.Override, showPopup);

    public void ShowConfirmPopup(bool showPopup)
    {
        Log.Info($"popup:{showPopup}");
        Switch(PopupController.PopupName.ConfirmPopup, GamePopup.TypePopup.Only, showPopup);
        if (showPopup)
        {
            Log.Info($"popup2:{showPopup}");
        }
    }

    /// <summary>The game's leaderboards are a tab of the home screen, so there is no popup to switch.</summary>
    public void ShowLeaderBoardPopup(bool showPopup)
    {
    }

    public void ShowLoadingPanel(bool showPopup)
    {
        if (showPopup)
        {
            RestorePanel.instance.Show(RestorePanel.Loading);
        }
        else
        {
            RestorePanel.instance.InstantHide();
        }
    }

    protected override void OnCreate()
    {
        // The hooks are static slots, so the component created last is the one that the screens
        // talk to.
        SocialServicesConstant.Delegate = this;
        SocialAccountData.Delegate = this;
        SocialPopupController.Delegate = this;
    }

    private void Switch(PopupController.PopupName name, GamePopup.TypePopup type, bool show)
    {
        if (show)
        {
            popups.LoadPopup(name, type);
        }
        else
        {
            // Closing goes by name alone; the type matters only for opening.
            popups.ClosePopup(name);
        }
    }
}
