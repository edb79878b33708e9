using Pebblix.Screens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The home screen's leaderboard tab. Its screens are shown only while it is the page that the player is on.</summary>
public sealed class StateLeaderboardLayer(
    LeaderboardViewManager user_leaderboardViewManager,
    LeaderboardViewManager team_leaderboardViewManager,
    TabBar screens,
    BottomController navigation) : Component
{
    private const int PlayersTab = 0;

    private bool IsCurrent => navigation.currentItem == TabType.LeaderBoard;

    public void CheckLB()
    {
        user_leaderboardViewManager.CheckNeedSetProfile();
        team_leaderboardViewManager.CheckNeedSetProfile();
    }

    public void OnCloseButtonClicked() => navigation.setCurrentItem(TabType.Home);

    protected override void OnCreate()
    {
        user_leaderboardViewManager.SetCallBackCloseUpdateProfileAction(OnCloseButtonClicked);
        team_leaderboardViewManager.SetCallBackCloseUpdateProfileAction(OnCloseButtonClicked);
        screens.Chosen += ShowScreen;
        navigation.PageChanged += _ => Follow();
    }

    protected override void OnDisable() => HideScreens();

    // The page is enabled in the middle of a change of page, and by a swipe that may never arrive.
    protected override void OnLateFrame()
    {
        if (IsCurrent && !user_leaderboardViewManager.IsShow && !team_leaderboardViewManager.IsShow)
        {
            screens.Choose(PlayersTab);
        }
    }

    private void Follow()
    {
        Tween.KillAll(this);
        if (IsCurrent)
        {
            HideScreens();
        }
        else
        {
            Tween.Delay(BottomController.SlideSeconds, HideScreens).SetTarget(this);
        }
    }

    private void ShowScreen(int index)
    {
        var chosen = index == PlayersTab ? user_leaderboardViewManager : team_leaderboardViewManager;
        if (!chosen.IsShow)
        {
            HideScreens();
            chosen.Show();
        }
    }

    private void HideScreens()
    {
        user_leaderboardViewManager.Hide();
        team_leaderboardViewManager.Hide();
    }
}
