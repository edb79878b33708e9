namespace SocialServices.Demo.Advance;

/// <summary>Starts team and mailbox afresh for each account, and catches up with the server after an outage.</summary>
public sealed class TeamAccountWatch(SocialGuild team, MailViewController mailbox) : Component
{
    private string? _account;
    private bool _wasOnline = true;

    protected override void OnFrame()
    {
        var account = SocialUser.IsReady ? SocialUser.Id : null;
        var online = SocialLoginButtonManager.HasInternet();
        if (account != _account)
        {
            _account = account;
            team.StartOver();
            mailbox.StopListeningMailbox();
            mailbox.Clear();
            if (account is not null)
            {
                mailbox.ListeningMailbox();
            }
        }
        else if (account is not null && online && !_wasOnline)
        {
            // A request whose answer was lost may have changed the team, and what was read meanwhile came from the device.
            TeamFeedback.ClearCache();
            team.CheckMembership();
            if (team.HasGuild)
            {
                team.LoadGuildInfo(SocialGuild.TypeGuildInfo.ViewChat);
            }
        }

        _wasOnline = online;
    }
}
