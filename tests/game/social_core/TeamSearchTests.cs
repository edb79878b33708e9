/*
 * Checks the two helpers behind the team search: MatchesFirst, which orders and trims found teams,
 * and Spellings, which lists the extra names to look up.
 */
using Pebblix.SocialCore;

namespace Pebblix.Tests.SocialCore;

public sealed class TeamSearchTests
{
    [Fact]
    public void The_typed_name_comes_first_then_in_other_case_then_names_that_begin_with_it_and_each_team_once()
    {
        (string Id, string Name)[] found =
            [("1", "Big Dots"), ("2", "dotsy"), ("3", "Dotsy"), ("4", "dots"), ("5", "DOTS"), ("6", "Dots"), ("3", "Dotsy")];

        // Dots matches exactly, DOTS and dots in another case, Dotsy and dotsy by their beginning.
        // The repeated id 3 counts once, and the limit of 5 cuts off Big Dots.
        var ordered = TeamSearch.MatchesFirst("Dots", found, team => team.Id, team => team.Name, limit: 5);

        Assert.Equal(["Dots", "DOTS", "dots", "Dotsy", "dotsy"], ordered.Select(team => team.Name));
    }

    /// <summary>
    /// Repeats and the all-capitals form are left out. 123 has no case, so every spelling equals
    /// that form and none remains.
    /// </summary>
    [Theory]
    [InlineData("full fifty", "full fifty|Full Fifty")]
    [InlineData("fULL fifty", "fULL fifty|Full Fifty|full fifty")]
    [InlineData("DOTS", "Dots|dots")]
    [InlineData("123", "")]
    public void A_name_is_also_looked_for_as_typed_capitalised_and_in_lower_case_but_not_in_the_upper_case_that_starts_the_range(
        string typed, string spellings) =>
        Assert.Equal(spellings.Split('|', StringSplitOptions.RemoveEmptyEntries), TeamSearch.Spellings(typed));
}
