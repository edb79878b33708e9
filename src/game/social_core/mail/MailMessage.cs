using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The base of every mail record.</summary>
public class MailMessage : IMailMessage
{
    [DocumentId]
    public string id { get; set; } = "";

    [DocumentField]
    public string uid { get; set; } = "";

    [DocumentField]
    public string sender { get; set; } = "";

    [DocumentField]
    public object? createdAt { get; set; }

    [DocumentField]
    public Timestamp ttl { get; set; }
}
