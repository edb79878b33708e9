/*
 * Holds an event for each kind of team result, and one optional callback object. GuildManager
 * picks the event through the selector in each GuildRoute, so a screen subscribes here and not on
 * the manager. RemoveAllListeners relies on the private Events list to reach them all.
 */
namespace Pebblix.SocialCore;

/// <summary>Where the results of the <see cref="GuildManager"/> are announced: first to the callback, then on an event.</summary>
public sealed class GuildListener : SocialComponent<GuildListener>
{
    public GuildEvent OnSearch { get; } = new();

    /// <summary>
    /// Hides the inherited OnCreate method, so the base's own call to that method does not touch
    /// this event.
    /// </summary>
    public new GuildEvent OnCreate { get; } = new();

    public GuildEvent OnGetInfo { get; } = new();

    public GuildEvent OnLoadInfo { get; } = new();

    public GuildEvent OnLoadList { get; } = new();

    public GuildEvent OnLoadMembers { get; } = new();

    public GuildEvent OnLoadApplications { get; } = new();

    public GuildEvent OnSendApplication { get; } = new();

    public GuildEvent OnAcceptApplication { get; } = new();

    public GuildEvent OnDenyApplication { get; } = new();

    public GuildEvent OnLoadInvitations { get; } = new();

    public GuildEvent OnSendInvitation { get; } = new();

    public GuildEvent OnAcceptInvitation { get; } = new();

    public GuildEvent OnDenyInvitation { get; } = new();

    public GuildEvent OnUpdateMemberRole { get; } = new();

    public GuildEvent OnUpdateMemberInfo { get; } = new();

    public GuildEvent OnUpdateInfo { get; } = new();

    public GuildEvent OnUpdateSharedData { get; } = new();

    public GuildEvent OnKickMember { get; } = new();

    public GuildEvent OnLeave { get; } = new();

    /// <summary>
    /// Holds a single receiver: setting it replaces the one before.
    /// </summary>
    public IGuild? Callback { get; set; }

    /// <summary>
    /// A new event must be listed here too, or a full clear would leave its listeners attached.
    /// </summary>
    private GuildEvent[] Events =>
    [
        OnSearch, OnCreate, OnGetInfo, OnLoadInfo, OnLoadList, OnLoadMembers, OnLoadApplications, OnSendApplication,
        OnAcceptApplication, OnDenyApplication, OnLoadInvitations, OnSendInvitation, OnAcceptInvitation, OnDenyInvitation,
        OnUpdateMemberRole, OnUpdateMemberInfo, OnUpdateInfo, OnUpdateSharedData, OnKickMember, OnLeave,
    ];

    /// <summary>Empties one event; without one, all of them and the callback.</summary>
    public void RemoveAllListeners(GuildEvent? evt = null)
    {
        // Passing OnSearch empties that event alone and keeps Callback; passing null, like passing
        // nothing, clears everything.
        Array.ForEach(evt is null ? Events : [evt], each => each.RemoveAllListeners());
        Callback = evt is null ? null : Callback;
    }
}
