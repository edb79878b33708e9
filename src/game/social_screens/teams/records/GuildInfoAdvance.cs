/*
 * Holds one team as document fields, with the required level and badge kept as text and parsed on
 * each read. The other members answer what the screens ask of it: the admin, a member by uid,
 * counts and level sums. SortMembers reorders the members array in place, so whoever holds the
 * same array sees the new order.
 */
using System.Globalization;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A team as the screens hold it.</summary>
public sealed class GuildInfoAdvance : IGuildInfo
{
    [DocumentId]
    public string id { get; set; } = "";

    [DocumentField]
    public string name { get; set; } = "";

    [DocumentField]
    public string description { get; set; } = "";

    [DocumentField]
    public string levelRequire { get; set; } = "0";

    [DocumentField]
    public string badgeId { get; set; } = "0";

    [DocumentField]
    public bool isPublic { get; set; } = true;

    [DocumentField]
    public string country { get; set; } = "";

    [DocumentField]
    public MemberInfoAdvance[] members { get; set; } = [];

    public int RequiredLevel => Whole(levelRequire);

    public int BadgeIndex => Whole(badgeId);

    /// <summary>A badge that this version of the game lacks shows as the first.</summary>
    public Sprite? Badge => SocialTextureManager.GetBadge(BadgeIndex) ?? SocialTextureManager.GetBadge(0);

    public string MemberCountText(int maxMember) => $"{members.Length}/{maxMember}";

    /// <summary>
    /// Gives null when no member has the uid.
    /// </summary>
    public MemberInfoAdvance? Member(string? uid) => Array.Find(members, member => member.uid == uid);

    /// <summary>Only the first member with the role counts.</summary>
    public bool IsAdmin(string? uid) => Array.Find(members, member => member.role == "admin") is { } admin && admin.uid == uid;

    /// <summary>
    /// With levels 10, 20 and 30, leaving out the second gives 40; a uid that no member has leaves
    /// the full sum.
    /// </summary>
    public float LevelsWithout(string? uid) => members.Where(member => member.uid != uid).Sum(member => member.level);

    /// <summary>Highest level first. Equal levels stand as the exchanges leave them.</summary>
    public void SortMembers()
    {
        for (var i = 0; i < members.Length; i++)
        {
            for (var j = i + 1; j < members.Length; j++)
            {
                // The strict comparison skips equal levels, yet a swap can still turn them round:
                // A5, B5, C9 becomes C9, B5, A5.
                if (members[j].level > members[i].level)
                {
                    (members[i], members[j]) = (members[j], members[i]);
                }
            }
        }
    }

    /// <summary>
    /// Empty, malformed or too large text counts as 0, so "12" gives 12 and "12a" gives 0.
    /// </summary>
    private static int Whole(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
