using Pebblix.Protocol;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>Runs every team operation, from one panel for a player without a team and another for a member.</summary>
public sealed partial class SocialGuildDemo(GuildDemoParts parts) : GuildResultScreen
{
    private const int ListLength = 10;
    private const int MostMembersListed = 1;
    private const int LeastLevelQueried = 100;
    private const int HelpedLimit = 100;

    private GuildInfo? _guildInfo;
    private IDisposable? _ownUserWatch;
    private string? _watchedUser;

    private static GuildManager Teams => GuildManager.instance;

    public void LoadGuildInfo() => Teams.LoadInfo();

    /// <summary>Runs the sample query, whatever the text.</summary>
    public void SearchGuild(string searchStr) => Test();

    public void Test() => FirestoreManager.instance.QueryData(
        Collection.USER,
        [FirestoreQueryParameter.Where(FirestoreQueryMethod.GREATER_OR_EQUAL, "gameData.level", LeastLevelQueried)],
        found => Array.ForEach(found.Query ?? [], user => Log.Info($"{user[UserManager.UserIdField]}")));

    public void CreateGuild() =>
        Teams.Create(new() { ["name"] = parts.createNameField.Text, ["description"] = parts.createDescriptionField.Text });

    public void LoadGuildList() => Teams.LoadGuildList(
        ListLength, [FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS_OR_EQUAL, "sharedData.memberCount", MostMembersListed)]);

    public void GetGuildInfo(string guildId) => Teams.GetInfo(guildId);

    public void LoadGuildMembers() => Teams.HasGuild(joined =>
    {
        if (joined)
        {
            Teams.LoadMembers(GuildId);
        }
    });

    public void LoadGuildApplications() => Teams.LoadApplications();

    public void ApplyToGuild(string guildId)
    {
        Logger.Log($"ApplyToGuild: {guildId}");
        Teams.SendApplication(guildId);
    }

    public void UpdateGuildInfo() => Teams.UpdateInfo(
        new() { ["name"] = parts.updateNameField.Text, ["description"] = parts.updateDescriptionField.Text, ["avatar"] = "Avatar 1" });

    public void UpdateRole(string memberId, string role) => Teams.UpdateMemberRole(memberId, role);

    public void UpdateMemberInfo() =>
        Teams.UpdateMemberInfo(new() { ["name"] = SocialUser.DisplayName, ["helped"] = Chance.Range(0, HelpedLimit) });

    public void KickMember(string memberId) => Teams.KickMember(memberId);

    public void LeaveGuild() => Teams.Leave();

    public void RefreshGuildInfo()
    {
        if (_guildInfo is not null)
        {
            parts.updateNameField.Text = _guildInfo.name;
            parts.updateDescriptionField.Text = _guildInfo.description;
        }
    }

    /// <summary>The server writes the player's team into the user document, so the held one is stale after every change of team.</summary>
    public void ReloadUser() => UserManager.instance.LoadUser((_, _) => CheckToShowUI());

    public override void OnSearchGuild(bool isFaulted, Exception? exception, object? result)
    {
        base.OnSearchGuild(isFaulted, exception, result);
        Array.ForEach(FieldsOf(result) ?? [], team => Logger.Log(team.TextOf("name")));
    }

    public override void OnCreateGuild(bool isFaulted, Exception? exception, object? result)
    {
        base.OnCreateGuild(isFaulted, exception, result);
        ReloadUser();
    }

    public override void OnLeaveGuild(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLeaveGuild(isFaulted, exception, result);
        ReloadUser();
    }

    public override void OnGetGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
        base.OnGetGuildInfo(isFaulted, exception, result);
        if (result is DocumentSnapshot document)
        {
            var team = document.ConvertTo<GuildInfo>();
            Logger.Log(document.Exists ? $"{team.name}({team.id}): {team.members.Length}" : "OnGetGuildInfo: Guild not found");
        }
    }

    public override void OnLoadGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLoadGuildInfo(isFaulted, exception, result);
        if (result is DocumentSnapshot { Exists: true } document)
        {
            _guildInfo = document.ConvertTo<GuildInfo>();
        }
    }

    public override void OnSendGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
        base.OnSendGuildApplication(isFaulted, exception, result);
        Logger.Log(result is FieldMap answer ? $"Apply Success: {Answer.IsSuccess(answer)}" : exception);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CheckToShowUI();
    }

    protected override void OnFrame()
    {
        if (SocialUser.Id != _watchedUser)
        {
            WatchOwnUser(SocialUser.Id);
        }
    }

    protected override void OnDisable() => WatchOwnUser(null);

    /// <summary>
    /// Follows the team that the server writes into the player's user document, so that an applicant whom an admin accepts, or
    /// a member who is kicked, sees the other panel at once.
    /// </summary>
    private void WatchOwnUser(string? userId)
    {
        _ownUserWatch?.Dispose();
        _watchedUser = userId;
        _ownUserWatch = userId is null
            ? null
            : FirestoreManager.instance.ListenData(
                Collection.USER, [FirestoreQueryParameter.Equal(UserManager.UserIdField, userId)], users =>
                {
                    if (users is [var user] && $"{user["guild"]}" != GuildId)
                    {
                        ReloadUser();
                    }
                });
    }

    private void CheckToShowUI()
    {
        if (FirebaseManager.IsLoggedIn && SocialUser.Document is not null)
        {
            Logger.Log($"CheckToShowUI {HasGuild}");
            parts.unjoinUi.SetActive(!HasGuild);
            parts.joinedUi.SetActive(HasGuild);
            LoadGuildInfo();
        }
    }
}
