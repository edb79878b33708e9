/*
 * Holds the two score counters and switches the panels it receives in DemoSceneParts. Buttons call
 * the public methods, which change a counter or push to a leaderboard, then ask SocialAccountData
 * to sync. OnCreate registers this object as the delegate that the social screens call back, and
 * OnStart relies on that when it sets the dot conditions and starts the automatic sign-in.
 */
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Hosts the social screens in the game's place, with a counter for the player's level.</summary>
public sealed partial class DemoSceneManager(DemoSceneParts parts) : SocialComponent<DemoSceneManager>
{
    /// <summary>
    /// Static, so that DemoSocialAccountData can read and set the score without holding the
    /// manager.
    /// </summary>
    private static readonly StageLocal<Scores> Counters = new();

    /// <summary>The player's level and score. Only its cloud copy outlives a run.</summary>
    public static int LeaderboardScore { get => Counters.Value.Player; set => Counters.Value.Player = value; }

    public static int LeaderboardGuildScore { get => Counters.Value.Team; set => Counters.Value.Team = value; }

    public void AddScore(int value)
    {
        // Raised before the sync, since PlayerDataToPushToServer and SyncDataWithServerData in
        // DemoSocialAccountData both read this counter.
        LeaderboardScore += value;
        Log.Info($"score:{LeaderboardScore}");
        SocialAccountData.SyncDataWithServerData();
        RefreshSceneManager();
    }

    public void AddGuildScore(int value)
    {
        // The score text shows the player's counter only, so it needs no rewrite here.
        LeaderboardGuildScore += value;
        SocialAccountData.SyncDataWithServerData();
    }

    public void AddScoreNewLB()
    {
        // Pushes one more than the score the data controller reports, so 7 is sent as 8.
        // LeaderboardScore is left as it was.
        var score = DataSocialController.instance.GetCurrentScoreLeaderboard() + 1;
        Log.Info($"score:{score}");
        LeaderboardController.instance.PushScoreToLeaderboard(score, isDeleteGuildId: false, SetLoading: true);
        SocialAccountData.SyncDataWithServerData();
    }

    public void AddScoreTeamNewLB()
    {
        // Sends the sum as it stands and leaves LeaderboardGuildScore alone.
        var score = (int)SocialGuildManager.instance.SumScores(includeMe: true);
        Log.Info($"score:{score}");
        LeaderboardController.instance.PushScoreToTeamLeaderboard(score, isLeave: false);
        SocialAccountData.SyncDataWithServerData();
    }

    public void RefreshSceneManager()
    {
        // The label is not bound to the counter, so code that sets LeaderboardScore must call this
        // method for the change to show.
        parts.ScoreText.Text = $"{LeaderboardScore}";
        NotificationDot.RefreshAllNotificationDots();
    }

    public void OpenSetting(bool open) => parts.LoginPanel.Node.SetActive(open);

    public void OpenSetProfile(bool open) => parts.SetProfilePanel.SetActive(open);

    public void OpenConfirmPopup(bool open) => parts.ConfirmPopup.SetActive(open);

    public void OpenGuildLeaderBoard(bool open) => parts.LeaderboardLayerVer2.SetActive(open);

    public void ShowFullLoadingPanel(bool active) => parts.FullLoadingPanel.SetActive(active);

    public void OpenGuild() => parts.SocialViewManager.Show();

    public void HideGuildView() => parts.SocialViewManager.Hide();

    public void ShowMailView() => parts.MailView.Show();

    public void HideMailView() => parts.MailView.Hide();

    protected override void OnCreate()
    {
        base.OnCreate();
        SocialPopupController.Delegate = this;
        SocialServicesConstant.Delegate = this;
        SocialAccountData.Delegate = this;
    }

    protected override void OnStart()
    {
        // The delegate is looked up each time the condition runs, and without one the dot stays
        // off.
        SetDot(parts.LeaderboardButton, () => SocialServicesConstant.Delegate is { } game
            && game.LeaderboardScore() >= game.LeaderboardEnableOnLevel());
        SetDot(parts.SettingButton, SocialSetupProfileManager.NeedToSetProfile);
        parts.LoginPanel.SLoginButtonManager.AutoLogin();
        // Comes after both conditions are set, so that this refresh of the dots can use them.
        RefreshSceneManager();
    }

    /// <summary>
    /// Hidden dots are searched too, and a button without a dot is passed over.
    /// </summary>
    private static void SetDot(Node button, Func<bool> condition) =>
        button.GetInChildren<NotificationDot>(includeInactive: true)?.AdditiveTriggerFunc = condition;

    /// <summary>The two counters of one run.</summary>
    private sealed class Scores
    {
        public int Player { get; set; }

        public int Team { get; set; }
    }
}
