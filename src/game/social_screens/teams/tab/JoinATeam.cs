namespace SocialServices.Demo.Advance;

/// <summary>The button of the panel that greets a player who opens the team tab for the first time.</summary>
public sealed class JoinATeam : Component
{
    public void OnClickJoin()
    {
        var tab = SocialGuildManager.instance.SocialViewManager;
        tab.SaveFirstJoin();
        tab.Show();
    }
}
