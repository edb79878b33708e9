namespace SocialServices.Demo.Advance;

/// <summary>Joins the top of a leaderboard and the rows around the player.</summary>
public static class DemoExtension
{
    public static bool IsContain(FieldMap item, IEnumerable<FieldMap> list) =>
        list.Any(row => row.TextOf(RankFields.Owner) == item.TextOf(RankFields.Owner));

    /// <summary>Lists that overlap or touch are renumbered as one and split again; others stay as they are.</summary>
    public static (List<FieldMap> Top, List<FieldMap> Around) MergeRanks(
        List<FieldMap> topRanks, List<FieldMap> aroundRanks, int topLimit, int aroundLimit)
    {
        bool MeetsTop(FieldMap row) =>
            topRanks.Count < topLimit || row.WholeOf(RankFields.Place) < topRanks.Count || IsContain(row, topRanks);
        if (!aroundRanks.Any(MeetsTop))
        {
            return (topRanks, aroundRanks);
        }

        var all = aroundRanks.Concat(topRanks.Where(row => !IsContain(row, aroundRanks)))
            .OrderByDescending(row => row.WholeOf(RankFields.Score))
            .ThenBy(row => row.WholeOf(RankFields.Place))
            .Select((row, place) => new FieldMap(row) { [RankFields.Place] = place })
            .ToList();
        return ([.. all.Take(topLimit)], [.. all.Skip(topLimit).TakeLast(aroundLimit)]);
    }
}
