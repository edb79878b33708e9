using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>An application to a team, or an invitation from one.</summary>
public class GuildApplication
{
    [DocumentId]
    public string id { get; set; } = "";

    [DocumentField]
    public string guildId { get; set; } = "";

    [DocumentField]
    public string uid { get; set; } = "";

    [DocumentField]
    public string inviteBy { get; set; } = "";
}
