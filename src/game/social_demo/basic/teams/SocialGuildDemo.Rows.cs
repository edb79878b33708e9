using Pebblix.Protocol;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

// The lists of teams, members and applications.
public sealed partial class SocialGuildDemo
{
    private const string AdminRole = "admin";

    public override void OnLoadGuildList(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLoadGuildList(isFaulted, exception, result);
        if (result is DocumentSnapshot[] teams)
        {
            parts.Teams.Fill(teams.Select(team => team.ConvertTo<GuildInfo>()), FillTeam);
        }
    }

    public override void OnLoadGuildMembers(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLoadGuildMembers(isFaulted, exception, result);
        if (FieldsOf(result) is { } users && _guildInfo is { members: var members })
        {
            var isAdmin = Array.Find(members, member => member.uid == SocialUser.Id)?.role == AdminRole;
            parts.Members.Fill(members, (row, member) => FillMember(row, member, users, isAdmin));
            parts.Applications.Panel.SetActive(false);
        }
    }

    public override void OnLoadGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLoadGuildApplication(isFaulted, exception, result);
        if (result is DocumentSnapshot[] applications)
        {
            parts.Applications.Fill(applications.Select(application => application.ConvertTo<GuildApplication>()), FillApplication);
            parts.Members.Panel.SetActive(false);
        }
    }

    private static void FillApplication(Node row, GuildApplication application)
    {
        row.Part<Button>("Accept").Clicked += () => Teams.ReplyApplication(application.uid, isAccept: true);
        row.Part<Button>("Deny").Clicked += () => Teams.ReplyApplication(application.uid, isAccept: false);
        if (application.uid != "")
        {
            FirestoreManager.instance.GetData(Collection.USER, application.uid, read =>
            {
                if (!row.IsDestroyed && read.DocSnapshot?[UserManager.DisplayNameField] is { } name)
                {
                    row.Part<Label>("Name").Text = $"{name}";
                }
            });
        }
    }

    private void FillTeam(Node row, GuildInfo team)
    {
        row.Part<Label>("Name").Text = team.name;
        row.Part<Button>("View").Clicked += LoadGuildInfo;
        row.Part<Button>("Apply").Clicked += () => ApplyToGuild(team.id);
    }

    private void FillMember(Node row, MemberInfo member, FieldMap[] users, bool playerIsAdmin)
    {
        var isMine = member.uid == SocialUser.Id;
        var name = Array.Find(users, user => user.TextOf(UserManager.UserIdField) == member.uid).TextOf(UserManager.DisplayNameField);

        // The game asks for a name before a player joins a team, but the demo lets one join without; an empty row would say
        // nothing, and the id is no name to a player. The application rows call such a player the same.
        if (name == "")
        {
            name = GuildDemoLayout.Unnamed;
        }

        row.Part<Label>("Name").Text = name + (member.role == AdminRole ? " (admin)" : "") + (isMine ? " - You" : "");
        row.Part<Button>("Update").Clicked += () => UpdateRole(member.uid, AdminRole);
        var kick = row.Part<Button>("Kick");
        kick.Clicked += () => KickMember(member.uid);
        kick.Node.SetActive(playerIsAdmin && !isMine);
    }
}
