using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>A mail that carries lives.</summary>
public sealed class GiftMailMessage : MailMessage
{
    [DocumentField]
    public string message { get; set; } = "";

    [DocumentField]
    public int heart { get; set; }

    /// <summary>The help request that the lives answer.</summary>
    [DocumentField]
    public string requestId { get; set; } = "";
}
