namespace SocialServices.Demo.Advance;

/// <summary>Sends the team requests and keeps the player's team.</summary>
public class SocialGuild
{
    public GuildInfoAdvance? _guildInfo { get; set; }
}
