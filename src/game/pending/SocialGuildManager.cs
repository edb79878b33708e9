/*
 * Describes a player without a team: HasGuild is false, and the score sum is 0 whether or not the
 * player is included.
 */
namespace SocialServices.Demo.Advance;

/// <summary>The player's team.</summary>
public class SocialGuildManager
{
    public static SocialGuildManager instance { get; } = new();

    public bool HasGuild => false;

    public float SumScores(bool includeMe) => 0;

    public void CheckAndUpdateLevelGuild(int level)
    {
    }

    /// <summary>
    /// Returns the same object as instance, so the value is not null despite the nullable type.
    /// </summary>
    public static SocialGuildManager? InstanceOrNull => instance;

    public SocialGuild SocialGuild { get; } = new();

    public void GetGuildInfo(string guildId)
    {
    }

    public void CheckAndUpdateNameUser()
    {
    }

    public void RefreshNameUIAllItemListChat()
    {
    }
}
