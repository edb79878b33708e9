namespace SocialServices.Demo.Advance;

/// <summary>Presents the single-page leaderboard for as long as it is shown.</summary>
public sealed class StateLeaderBoard(SocialLeaderboardLayer layer) : CustomView
{
    public override void Show()
    {
        base.Show();
        layer.OnShow();
    }

    public override void Hide()
    {
        base.Hide();
        layer.OnDismiss();
    }
}
