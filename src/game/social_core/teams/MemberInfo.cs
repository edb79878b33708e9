using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>A member's entry in a team's document.</summary>
public class MemberInfo : IGuildMemberInfo
{
    [DocumentField]
    public string uid { get; set; } = "";

    [DocumentField]
    public string role { get; set; } = "";

    [DocumentField]
    public Timestamp joinedAt { get; set; }
}
