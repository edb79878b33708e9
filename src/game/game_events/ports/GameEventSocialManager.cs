/*
 * Passes the events' leaderboard requests to the game's social port, or answers with made-up users
 * while there is none.
 */
using System.Runtime.CompilerServices;

namespace ORVGameEvent;

/// <summary>The players on the events' leaderboards, who are invented when there is no port.</summary>
public static class GameEventSocialManager
{
    private static readonly StageLocal<StrongBox<IGameEventSocialManager?>> Port = new();

    public static IGameEventSocialManager? Delegate
    {
        get => Port.Value.Value;
        set => Port.Value.Value = value;
    }

    /// <summary>
    /// No adapter keeps the present port, but an adapter that returns null clears it.
    /// </summary>
    public static void InitWithAdapter(GESocial_Adapter? adapter) => Delegate = adapter is null ? Delegate : adapter.InitDelegate();

    /// <summary>
    /// The invented user also stands in when the port returns null.
    /// </summary>
    public static FieldMap GetCurrentUser() => Delegate?.GetCurrentUser() ?? GESocial_Adapter.GetFakeCurrentUser();

    public static void GetAroundUsers(string LeaderboardID, int numberOfUser, Action<List<FieldMap>> callBack)
    {
        if (Delegate is { } port)
        {
            port.GetAroundUsers(LeaderboardID, numberOfUser, callBack);
        }
        else
        {
            // Without a port the callback runs before this method returns.
            callBack(GESocial_Adapter.GetFakeUsers(numberOfUser));
        }
    }

    public static Sprite? GetFlagSprite(string countryCode) => Delegate?.GetFlagSprite(countryCode);
}
