namespace Pebblix.SocialCore;

/// <summary>A screen that takes the leaderboards' answers, each with the parameters that were sent.</summary>
public interface ILeaderboard
{
    void OnGetTopRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result);

    void OnGetCurrentRank(bool isFaulted, Exception? exception, FieldMap parameters, object? result);

    void OnGetAroundRanks(bool isFaulted, Exception? exception, FieldMap parameters, object? result);
}
