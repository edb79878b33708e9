namespace SocialServices.Demo.Advance;

/// <summary>What the social screens need to know of the game that hosts them.</summary>
public interface ISocialServicesConstant
{
    /// <summary>The master switch of every social feature.</summary>
    bool SocialServicesEnable();

    /// <summary>The score from which the single-page leaderboard opens.</summary>
    int LeaderboardEnableOnLevel();

    int LeaderboardScore();

    void TrackEvent(string eventName, FieldMap? Para = null);

    int DisplayNameLimit();

    string LeaderboardId();

    string GuildLeaderboardId();

    int LeaderboardLimitTopRank();

    int LeaderboardLimitAroundRank();

    /// <summary>Names by country code, in the order in which a picker lists them.</summary>
    OrderedDictionary<string, string> CountriesList();
}
