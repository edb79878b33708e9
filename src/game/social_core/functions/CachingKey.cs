/*
 * Each value is the constant's own name, so renaming one changes the keys; CachingManager.Clear
 * matches such a name as a prefix, whatever parameters follow it.
 */
namespace Pebblix.SocialCore;

/// <summary>What the cache keys of the team reads begin with.</summary>
public static class CachingKey
{
    public const string GUILD_GET_INFO = nameof(GUILD_GET_INFO);
    public const string GUILD_LOAD_INFO = nameof(GUILD_LOAD_INFO);
    public const string GUILD_LOAD_LIST = nameof(GUILD_LOAD_LIST);
    public const string GUILD_LOAD_MEMBERS = nameof(GUILD_LOAD_MEMBERS);
    public const string GUILD_LOAD_APPLICATIONS = nameof(GUILD_LOAD_APPLICATIONS);
    public const string GUILD_LOAD_INVITATIONS = nameof(GUILD_LOAD_INVITATIONS);
}
