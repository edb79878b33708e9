namespace Pebblix.SocialCore;

/// <summary>An event that carries a team result: whether it failed, the error, and the data.</summary>
public sealed class GuildEvent : ResultEvent;
