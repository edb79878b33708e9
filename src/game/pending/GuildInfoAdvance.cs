/*
 * Adds to the base team record a badge id, "0" until set, and a country, empty until set.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A team.</summary>
public class GuildInfoAdvance : GuildInfo
{
    public string badgeId { get; set; } = "0";

    public string country { get; set; } = "";
}
