/*
 * Answers the social screens' questions about limits, boards, saved data and popups. The other
 * half of the class registers this object as the delegate of all three interfaces in OnCreate, and
 * calls arrive here from then on. Saved data is passed on to DemoSocialAccountData, and popups to
 * the methods that switch the panels.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

// What the social screens ask of their host.
public sealed partial class DemoSceneManager : ISocialServicesConstant, ISocialAccountData, ISocialPopupController
{
    /// <summary>
    /// Filled by the first call to CountriesList and then reused, so callers share one dictionary
    /// and a change made by one is seen by the others.
    /// </summary>
    private OrderedDictionary<string, string>? _countries;

    public bool SocialServicesEnable() => true;

    /// <summary>
    /// OnStart compares the score with this: the leaderboard button's dot condition is false at 4
    /// and true at 5.
    /// </summary>
    public int LeaderboardEnableOnLevel() => 5;

    /// <summary>
    /// Implemented explicitly because the class already has a static property of the same name.
    /// </summary>
    int ISocialServicesConstant.LeaderboardScore() => LeaderboardScore;

    /// <summary>A demonstration reports nothing.</summary>
    public void TrackEvent(string eventName, FieldMap? Para = null)
    {
    }

    public int DisplayNameLimit() => 25;

    public string LeaderboardId() => DemoBoards.Players;

    public string GuildLeaderboardId() => DemoBoards.Teams;

    public int LeaderboardLimitTopRank() => 10;

    public int LeaderboardLimitAroundRank() => 10;

    public OrderedDictionary<string, string> CountriesList() => _countries ??= Countries.Load();

    public void DeleteDeviceData() => DemoSocialAccountData.DeleteDeviceData();

    public void DeleteDeviceDataForAccountDeletion()
    {
        // The counter is reset first, so that the refresh writes 0 to the score text.
        DemoSocialAccountData.DeleteDeviceData();
        RefreshSceneManager();
    }

    public void PullPlayerDataFromServer(FieldMap serverData) => DemoSocialAccountData.PullPlayerDataFromServer(serverData);

    public FieldMap PlayerDataToPushToServer() => DemoSocialAccountData.PlayerDataToPushToServer();

    public void SyncDataWithServerData(FieldMap serverData) => DemoSocialAccountData.SyncDataWithServerData(serverData);

    public void ShowSetupProfileManagerPopup(bool showPopup) => OpenSetProfile(showPopup);

    public void ShowConfirmPopup(bool showPopup) => OpenConfirmPopup(showPopup);

    /// <summary>The single-page leaderboard is opened and closed by its own buttons only.</summary>
    public void ShowLeaderBoardPopup(bool showPopup)
    {
    }

    public void ShowLoadingPanel(bool showPopup) => ShowFullLoadingPanel(showPopup);

    public void ShowGuildLeaderBoardPopup(bool showPopup) => OpenGuildLeaderBoard(showPopup);
}
