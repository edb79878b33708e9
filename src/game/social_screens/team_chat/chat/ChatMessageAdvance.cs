using Pebblix.Protocol;
using Pebblix.SocialCore;
using TimeServer;

namespace SocialServices.Demo.Advance;

/// <summary>A message of the team chat: words, a notice, or a request for help.</summary>
public sealed class ChatMessageAdvance : ChatMessage
{
    public const string Normal = "normal";
    public const string Notification = "notification";
    public const string DonateLive = "donate_live";
    public const string DonateCoin = "donate_coin";

    /// <summary>A request is shown only while this is set.</summary>
    [DocumentField]
    public bool isPublic { get; set; }

    [DocumentField]
    public int donated { get; set; }

    [DocumentField]
    public string typeChat { get; set; } = "";

    [DocumentField]
    public string[] idMemberDonate { get; set; } = [];

    /// <summary>Whether the server has let it go: its end is by the server's clock, which the device's may be behind or ahead of.</summary>
    public bool HasExpired() => ttl < Timestamp.From(TimeServerManager.Now.ToUniversalTime());

    /// <summary>The request as it is after one more donation. This one stays as the server last sent it.</summary>
    public ChatMessageAdvance WithDonor(string uid)
    {
        var copy = (ChatMessageAdvance)MemberwiseClone();
        (copy.donated, copy.idMemberDonate) = (donated + 1, [.. idMemberDonate, uid]);
        return copy;
    }
}
