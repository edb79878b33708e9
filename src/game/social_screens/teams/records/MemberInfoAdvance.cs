using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>One member of a team, as that member's device last described them.</summary>
public sealed class MemberInfoAdvance : MemberInfo
{
    [DocumentField]
    public string name { get; set; } = "";

    /// <summary>How many donations the member has made.</summary>
    [DocumentField]
    public float help { get; set; }

    [DocumentField]
    public float level { get; set; }
}
