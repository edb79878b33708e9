using System.Runtime.CompilerServices;
using Pebblix.Protocol;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>A screen that takes the team results over whenever it is shown, and logs each one's outcome.</summary>
public abstract class GuildResultScreen : Component, IGuild
{
    /// <summary>Empty while the held user document names no team.</summary>
    public static string GuildId => SocialUser.Document.TextOf("guild");

    protected static bool HasGuild => GuildId != "";

    public virtual void OnSearchGuild(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnCreateGuild(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnGetGuildInfo(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnLoadGuildInfo(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnLoadGuildList(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnLoadGuildMembers(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnLoadGuildApplication(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnSendGuildApplication(bool isFaulted, Exception? exception, object? result) =>
        Logger.Log($"OnSendGuildApplication: {!isFaulted}");

    public void OnAcceptGuildApplication(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnDenyGuildApplication(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnLoadGuildInvitation(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnSendGuildInvitation(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnAcceptGuildInvitation(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnDenyGuildInvitation(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnUpdateGuildMemberRole(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnUpdateGuildMemberInfo(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnUpdateGuildInfo(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnUpdateGuildSharedData(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public void OnKickGuildMember(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    public virtual void OnLeaveGuild(bool isFaulted, Exception? exception, object? result) => Report(isFaulted);

    /// <summary>The fields of a result's documents; null for a result that is no list of them.</summary>
    protected static FieldMap[]? FieldsOf(object? result) =>
        result is DocumentSnapshot[] documents ? Array.ConvertAll(documents, document => document.ToDictionary()) : null;

    protected override void OnEnable() => GuildListener.InstanceOrNull?.Callback = this;

    private static void Report(bool isFaulted, [CallerMemberName] string callback = "") => Logger.Log($"{callback} Success: {!isFaulted}");
}
