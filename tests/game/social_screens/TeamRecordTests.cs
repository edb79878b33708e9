/*
 * Checks how GuildInfoAdvance reads, orders and sums up a team. One test converts a document's
 * fields into the object, and the others fill its members directly and call its methods.
 */
using Pebblix.Protocol;
using SocialServices.Demo.Advance;

namespace Pebblix.Tests.SocialScreens;

/// <summary>A team as the screens read it from a document that any device may have written.</summary>
public sealed class TeamRecordTests
{
    /// <summary>
    /// A null level leaves both fields out of the document. Whole numbers alone are read, so "7.5"
    /// gives 0 and not 7, and each field falls back by itself, so the badge "1" beside it still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0, 0)]
    [InlineData("12", "3", 12, 3)]
    [InlineData("twelve", "", 0, 0)]
    [InlineData("7.5", "1", 0, 1)]
    public void A_team_reads_a_missing_or_unreadable_level_and_badge_as_0(string? level, string? badge, int required, int index)
    {
        var fields = new Dictionary<string, object?> { ["name"] = "Foxes" };
        if (level is not null)
        {
            (fields["levelRequire"], fields["badgeId"]) = (level, badge);
        }

        var team = new DocumentSnapshot(new("UserGuild", "t1"), 1, fields).ConvertTo<GuildInfoAdvance>();

        Assert.Equal(("t1", "Foxes", required, index), (team.id, team.name, team.RequiredLevel, team.BadgeIndex));
    }

    /// <summary>
    /// Members are called a, b and c in their starting order. With levels 5 5 7, c changes places
    /// with a, which gives c b a, where a stable sort would give c a b.
    /// </summary>
    [Theory]
    [InlineData("3 9 9", "b c a")]
    [InlineData("5 5 7", "c b a")]
    [InlineData("7 7 7", "a b c")]
    public void Members_are_ordered_highest_level_first_and_ties_stand_as_the_exchanges_leave_them(string levels, string order)
    {
        var team = new GuildInfoAdvance
        {
            members =
            [
                .. levels.Split(' ').Select((level, index) =>
                    new MemberInfoAdvance { uid = $"{(char)('a' + index)}", level = int.Parse(level) }),
            ],
        };

        team.SortMembers();

        Assert.Equal(order.Split(' '), team.members.Select(member => member.uid));
    }

    [Fact]
    public void Only_the_first_admin_has_the_rights_and_the_score_leaves_out_the_player_s_own_entry()
    {
        // The order matters: "me" stands before "b" and both have the role, so the rights go to
        // "me".
        var team = new GuildInfoAdvance
        {
            members =
            [
                new() { uid = "a", level = 30 },
                new() { uid = "me", role = "admin", level = 2 },
                new() { uid = "b", role = "admin", level = 12 },
            ],
        };

        Assert.Equal((true, false, false), (team.IsAdmin("me"), team.IsAdmin("b"), team.IsAdmin("a")));
        // 30 + 12 = 42, without the player's own 2.
        Assert.Equal(42, team.LevelsWithout("me"));
    }
}
