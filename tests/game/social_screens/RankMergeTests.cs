/*
 * Turns short texts into rows, passes them to DemoExtension.MergeRanks and turns both resulting
 * lists back into text for comparison. Places start at 0, and the scores serve as input alone,
 * since the answer shows owners and places.
 */
using System.Globalization;
using SocialServices.Demo.Advance;

namespace Pebblix.Tests.SocialScreens;

/// <summary>The top of a leaderboard and the rows around the player, joined where they meet.</summary>
public sealed class RankMergeTests
{
    // Rows are written "owner:score:place"; the answer as "owner@place …", the top's then the rows around's, split by "|".
    [Theory]
    [InlineData("a:90:0 b:80:1", "y:10:7 z:5:8", 2, 2, "a@0 b@1 | y@7 z@8")]
    [InlineData("a:90:0 b:80:1 c:70:2", "c:70:2 d:60:3", 3, 2, "a@0 b@1 c@2 | d@3")]
    [InlineData("a:90:0 b:80:1", "c:85:1", 2, 2, "a@0 c@1 | b@2")]
    [InlineData("a:90:0", "b:50:4 c:50:3 d:50:3", 20, 20, "a@0 c@1 d@2 b@3 | ")]
    [InlineData("a:90:0 b:80:1", "b:80:1 c:70:2 d:60:3 e:50:4", 1, 2, "a@0 | d@3 e@4")]
    public void Lists_that_meet_are_ordered_by_score_then_place_renumbered_and_split_again(
        string top, string around, int topLimit, int aroundLimit, string expected)
    {
        // In the third case c's 85 falls between 90 and 80, so c takes place 1 and b moves to 2,
        // where a top limit of 2 pushes it into the second list. In the fifth, b and c occur in
        // both lists but count once, and of the four rows after a the last two are kept.
        var (mergedTop, mergedAround) = DemoExtension.MergeRanks(Rows(top), Rows(around), topLimit, aroundLimit);

        Assert.Equal(expected, $"{Shown(mergedTop)} | {Shown(mergedAround)}");
    }

    private static List<FieldMap> Rows(string rows) =>
    [
        .. rows.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(':')).Select(parts => new FieldMap
        {
            [RankFields.Owner] = parts[0],
            [RankFields.Score] = int.Parse(parts[1], CultureInfo.InvariantCulture),
            [RankFields.Place] = int.Parse(parts[2], CultureInfo.InvariantCulture),
        }),
    ];

    private static string Shown(List<FieldMap> rows) =>
        string.Join(' ', rows.Select(row => $"{row.TextOf(RankFields.Owner)}@{row.WholeOf(RankFields.Place)}"));
}
