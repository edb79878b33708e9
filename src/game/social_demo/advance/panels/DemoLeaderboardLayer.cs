using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The panel around the single-page leaderboard.</summary>
public sealed class DemoLeaderboardLayer(SocialLeaderboardLayer leaderboard) : DemoPanel(leaderboard)
{
    public void OnCloseButtonClicked() => Node.SetActive(false);
}
