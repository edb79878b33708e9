/*
 * Gives a team's document a typed form whose strings and member array start empty rather than
 * null.
 */
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>A team's document.</summary>
public class GuildInfo : IGuildInfo
{
    [DocumentId]
    public string id { get; set; } = "";

    [DocumentField]
    public string name { get; set; } = "";

    [DocumentField]
    public string description { get; set; } = "";

    [DocumentField]
    public MemberInfo[] members { get; set; } = [];
}
