using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The panel with the players' and the teams' leaderboards, which opens on the players'.</summary>
public sealed class DemoLeaderboardLayerVer2(
    LeaderboardViewManager user_leaderboardViewManager, LeaderboardViewManager team_leaderboardViewManager, TabBar tabs) : Component
{
    private const int PlayersTab = 0;

    public void OnCloseButtonClicked() => Node.SetActive(false);

    protected override void OnCreate()
    {
        tabs.Chosen += ShowView;
        user_leaderboardViewManager.SetCallBackCloseUpdateProfileAction(OnCloseButtonClicked);
        team_leaderboardViewManager.SetCallBackCloseUpdateProfileAction(OnCloseButtonClicked);
    }

    protected override void OnEnable() => tabs.Choose(PlayersTab);

    // A view that still counted as shown would reload after a push, and ask for a profile, from behind a closed panel.
    protected override void OnDisable() => HideViews();

    private void ShowView(int tab)
    {
        HideViews();
        (tab == PlayersTab ? user_leaderboardViewManager : team_leaderboardViewManager).Show();
    }

    private void HideViews()
    {
        user_leaderboardViewManager.Hide();
        team_leaderboardViewManager.Hide();
    }
}
