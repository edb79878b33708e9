using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A team mate's gift.</summary>
public sealed class MailMessageAdvance : MailMessage
{
    [DocumentField]
    public string message { get; set; } = "";

    /// <summary>The sender's name when the mail was sent.</summary>
    [DocumentField]
    public string name { get; set; } = "";

    [DocumentField]
    public GiftMail[] GiftMails { get; set; } = [];

    /// <summary>The help request that the gift answers, without which the server takes no gift.</summary>
    [DocumentField]
    public string requestId { get; set; } = "";

    /// <summary>Only the first gift counts.</summary>
    public GiftMail? Gift => GiftMails.FirstOrDefault();
}
