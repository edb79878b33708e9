namespace SocialServices.Demo.Advance;

/// <summary>The keys of a leaderboard's rows and requests.</summary>
public static class RankFields
{
    public const string Owner = "uid";
    public const string Name = "displayName";
    public const string Score = "value";
    public const string Country = "filterValue";
    public const string TeamId = "guildID";
    public const string TeamName = "nameGuild";
    public const string Badge = "badgeId";
    public const string MemberCount = "countMember";
    public const string ExpireTime = "expireTime";
    public const string Board = "leaderboardId";
    public const string TopRows = "topRanks";
    public const string AroundRows = "aroundPlayers";

    /// <summary>The place on the whole leaderboard, counted from 0.</summary>
    public const string Place = "currentRank";

    /// <summary>The country that stands for the whole world.</summary>
    public const string World = "all";

    /// <summary>The rows that an answer holds under a key. They may be in the cache, so they must not be changed.</summary>
    public static List<FieldMap> RowsOf(object? answer, string key) =>
        [.. ((answer as FieldMap)?.GetValueOrDefault(key) as IEnumerable<object?> ?? []).OfType<FieldMap>()];

    /// <summary>Whether a request for the rows around a player was for one country only.</summary>
    public static bool IsFiltered(FieldMap request) => request.GetValueOrDefault("filtered") is true;
}
