using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>A chat message that can ask for donations.</summary>
public sealed class DonateMessage : ChatMessage
{
    [DocumentField]
    public int donated { get; set; }

    /// <summary>True for a request for donations.</summary>
    [DocumentField]
    public bool isPublic { get; set; }

    /// <summary>What a request asks for, which its gifts must match.</summary>
    [DocumentField]
    public string typeChat { get; set; } = "";
}
