namespace SocialServices.Demo.Advance;

/// <summary>What every row of a leaderboard shows.</summary>
/// <param name="stt">The place, counted from 1.</param>
public abstract record RankData(string uid, int stt, string flagName, string name, string score, bool isMe)
{
    /// <param name="place">Counted from 0.</param>
    protected RankData(FieldMap rank, int place, bool isMe)
        : this(
            rank.TextOf(RankFields.Owner),
            place + 1,
            rank.TextOf(RankFields.Country),
            rank.TextOf(RankFields.Name),
            rank.ContainsKey(RankFields.Score) ? rank.TextOf(RankFields.Score) : "0",
            isMe)
    {
    }
}
