/*
 * Turns each change to a team into one call of a server function. A method packs its arguments
 * into a map and pairs a callback method with a listener event in a GuildRoute; Act sends the map
 * and lets the route deliver the answer. The methods return before the result is known, and none
 * checks here whether the player is signed in or has a team.
 */
namespace Pebblix.SocialCore;

/// <summary>What changes a team. The server does all of it; the held user document and the cache stay as they were.</summary>
public sealed partial class GuildManager
{
    public void Create(FieldMap info) =>
        Act(CloudFunction.CREATE_GUILD, info, new(guild => guild.OnCreateGuild, listener => listener.OnCreate));

    /// <summary>
    /// The guildId is set after the custom fields, so it wins over an entry of the same key: custom
    /// fields with guildId "a" and an argument "b" send "b".
    /// </summary>
    public void SendApplication(string guildId, FieldMap? customFields = null) => Act(
        CloudFunction.SEND_GUILD_APPLICATION,
        new(customFields ?? []) { ["guildId"] = guildId },
        new(guild => guild.OnSendGuildApplication, listener => listener.OnSendApplication));

    /// <summary>
    /// One server function serves both replies, and isAccept also picks the route, so a refusal is
    /// announced on OnDenyApplication. A cached list from LoadApplications still answers
    /// afterwards, until Caching is emptied.
    /// </summary>
    public void ReplyApplication(string memberId, bool isAccept) => Act(
        CloudFunction.REPLY_GUILD_APPLICATION,
        new() { ["memberId"] = memberId, ["isAccept"] = isAccept },
        isAccept
            ? new(guild => guild.OnAcceptGuildApplication, listener => listener.OnAcceptApplication)
            : new(guild => guild.OnDenyGuildApplication, listener => listener.OnDenyApplication));

    public void SendInvitation(string uid, FieldMap? customFields = null) => Act(
        CloudFunction.SEND_GUILD_INVITATION,
        new(customFields ?? []) { ["uid"] = uid },
        new(guild => guild.OnSendGuildInvitation, listener => listener.OnSendInvitation));

    /// <summary>
    /// Both guildId and isAccept override custom fields of the same name, so the flag sent agrees
    /// with the event announced.
    /// </summary>
    public void ReplyInvitation(string guildId, bool isAccept, FieldMap? customFields = null) => Act(
        CloudFunction.REPLY_GUILD_INVITATION,
        new(customFields ?? []) { ["guildId"] = guildId, ["isAccept"] = isAccept },
        isAccept
            ? new(guild => guild.OnAcceptGuildInvitation, listener => listener.OnAcceptInvitation)
            : new(guild => guild.OnDenyGuildInvitation, listener => listener.OnDenyInvitation));

    public void UpdateMemberRole(string memberId, string role) => Act(
        CloudFunction.UPDATE_GUILD_MEMBER_ROLE,
        new() { ["memberId"] = memberId, ["role"] = role },
        new(guild => guild.OnUpdateGuildMemberRole, listener => listener.OnUpdateMemberRole));

    /// <summary>
    /// The map goes out as given; unlike UpdateMemberRole, this adds no memberId.
    /// </summary>
    public void UpdateMemberInfo(FieldMap info) => Act(
        CloudFunction.UPDATE_GUILD_MEMBER_INFO, info, new(guild => guild.OnUpdateGuildMemberInfo, listener => listener.OnUpdateMemberInfo));

    public void UpdateInfo(FieldMap info) =>
        Act(CloudFunction.UPDATE_GUILD_INFO, info, new(guild => guild.OnUpdateGuildInfo, listener => listener.OnUpdateInfo));

    public void UpdateSharedData(FieldMap data) => Act(
        CloudFunction.UPDATE_GUILD_SHARED_DATA, data, new(guild => guild.OnUpdateGuildSharedData, listener => listener.OnUpdateSharedData));

    /// <summary>
    /// The addToBlackList entry is sent even when false.
    /// </summary>
    public void KickMember(string memberId, bool addToBlackList = false) => Act(
        CloudFunction.KICK_GUILD_MEMBER,
        new() { ["memberId"] = memberId, ["addToBlackList"] = addToBlackList },
        new(guild => guild.OnKickGuildMember, listener => listener.OnKickMember));

    /// <summary>
    /// Sends no parameters, so the call itself does not name the team.
    /// </summary>
    public void Leave() => Act(CloudFunction.LEAVE_GUILD, [], new(guild => guild.OnLeaveGuild, listener => listener.OnLeave));

    /// <summary>
    /// Deliver is bound to the route of this call, so actions that overlap each report to their own
    /// event.
    /// </summary>
    private static void Act(string function, FieldMap parameters, GuildRoute route) =>
        CloudFunctionManager.instance.Call(function, parameters, callback: route.Deliver);
}
