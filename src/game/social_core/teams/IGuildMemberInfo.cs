using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>What every record of a team's member has.</summary>
public interface IGuildMemberInfo
{
    string uid { get; set; }

    string role { get; set; }

    Timestamp joinedAt { get; set; }
}
