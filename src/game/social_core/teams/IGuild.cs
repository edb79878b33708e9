/*
 * Receives the answers to team requests, with one callback for each kind of request. A GuildRoute
 * picks the member and calls it on the listener's Callback, then invokes the GuildListener event
 * it was given. Nothing is called when there is no listener, and only the event is invoked when
 * Callback is null. The bodies are empty defaults, so a new member here does not break the classes
 * that implement the interface, but a method whose signature does not match is never called and
 * the compiler need not complain.
 */
namespace Pebblix.SocialCore;

/// <summary>A screen that takes team results. It implements the members for what it asks; the rest are dropped.</summary>
/// <remarks>A read's result is a document snapshot or an array of them; an action's is what the server's function answered.</remarks>
public interface IGuild
{
    /// <summary>
    /// GuildRoute inverts its success flag to fill isFaulted: Succeed arrives as false, null and
    /// the result, Fail as true, an InvalidOperationException and a null result.
    /// </summary>
    void OnSearchGuild(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnCreateGuild(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnGetGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLoadGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLoadGuildList(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLoadGuildMembers(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLoadGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnSendGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnAcceptGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnDenyGuildApplication(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLoadGuildInvitation(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnSendGuildInvitation(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnAcceptGuildInvitation(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnDenyGuildInvitation(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnUpdateGuildMemberRole(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnUpdateGuildMemberInfo(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnUpdateGuildInfo(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnUpdateGuildSharedData(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnKickGuildMember(bool isFaulted, Exception? exception, object? result)
    {
    }

    void OnLeaveGuild(bool isFaulted, Exception? exception, object? result)
    {
    }
}
