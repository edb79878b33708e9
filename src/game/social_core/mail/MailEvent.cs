namespace Pebblix.SocialCore;

/// <summary>An event that carries a notice of the mailbox: whether it failed, the error, and the data.</summary>
public sealed class MailEvent : ResultEvent;
