namespace SocialServices.Demo.Advance;

/// <summary>Joins the top of a leaderboard and the rows around the player.</summary>
/// <remarks>
/// Plain loops over the few rows: the page's first answer would otherwise spend a millisecond of its frame on the queries'
/// first run.
/// </remarks>
public static class DemoExtension
{
    public static bool IsContain(FieldMap item, IEnumerable<FieldMap> list)
    {
        var owner = item.TextOf(RankFields.Owner);
        foreach (var row in list)
        {
            if (row.TextOf(RankFields.Owner) == owner)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Lists that overlap or touch are renumbered as one and split again; others stay as they are.</summary>
    public static (List<FieldMap> Top, List<FieldMap> Around) MergeRanks(
        List<FieldMap> topRanks, List<FieldMap> aroundRanks, int topLimit, int aroundLimit)
    {
        bool MeetsTop(FieldMap row) =>
            topRanks.Count < topLimit || row.WholeOf(RankFields.Place) < topRanks.Count || IsContain(row, topRanks);
        if (!aroundRanks.Exists(MeetsTop))
        {
            return (topRanks, aroundRanks);
        }

        var all = new List<FieldMap>(aroundRanks);
        foreach (var row in topRanks)
        {
            if (!IsContain(row, aroundRanks))
            {
                all.Add(row);
            }
        }

        // Highest score first, then the lower place, and otherwise in the order joined: an insertion sort keeps that order.
        for (var next = 1; next < all.Count; next++)
        {
            var row = all[next];
            var at = next;
            for (; at > 0 && GoesBefore(row, all[at - 1]); at--)
            {
                all[at] = all[at - 1];
            }

            all[at] = row;
        }

        var top = new List<FieldMap>();
        var around = new List<FieldMap>();
        var firstAround = Math.Max(topLimit, all.Count - aroundLimit);
        for (var place = 0; place < all.Count; place++)
        {
            var renumbered = new FieldMap(all[place]) { [RankFields.Place] = place };
            if (place < topLimit)
            {
                top.Add(renumbered);
            }
            else if (place >= firstAround)
            {
                around.Add(renumbered);
            }
        }

        return (top, around);
    }

    private static bool GoesBefore(FieldMap row, FieldMap other) =>
        row.WholeOf(RankFields.Score) != other.WholeOf(RankFields.Score)
            ? row.WholeOf(RankFields.Score) > other.WholeOf(RankFields.Score)
            : row.WholeOf(RankFields.Place) < other.WholeOf(RankFields.Place);
}
