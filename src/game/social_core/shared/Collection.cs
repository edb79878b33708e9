namespace Pebblix.SocialCore;

/// <summary>The collections of the document database.</summary>
public static class Collection
{
    public const string USER = "User";
    public const string USER_GUILD = "UserGuild";
    public const string GUILD_APPLICATION = "GuildApplication";
    public const string GUILD_INVITATION = "GuildInvitation";
    public const string USER_CHAT = "UserChat";
    public const string USER_MAIL = "UserMail";
}
