/*
 * Turns each leaderboard request into a field map and a server function call through
 * CloudFunctionManager. The three queries share Ask, which uses the cache and gives each answer to
 * the listener's Callback, then to the matching event. A push skips both and reports only success
 * or failure to its own callback. Since CloudFunctionManager limits calls by function name, a
 * second uncached query of the same kind within a second fails, even for another board.
 */
namespace Pebblix.SocialCore;

/// <summary>Sends scores and asks for ranks. The answers go to the <see cref="LeaderboardListener"/>.</summary>
public sealed class LeaderboardManager : SocialComponent<LeaderboardManager>
{
    private const string BoardKey = "leaderboardId";
    private const string FilterKey = "filterValue";

    /// <summary>Holds the answers of the three queries. A push does not touch it.</summary>
    public CachingManager Caching { get; } = new();

    public void PushToLeaderboard(
        string leaderboardId, int value, FieldMap? customFields = null, string? filterValue = null, Action<bool>? callback = null)
    {
        // The board and value are set after the custom fields, so they win over custom entries
        // with the same keys. A custom "filterValue" survives only when the filterValue argument
        // is null or empty.
        var parameters = With(new(customFields ?? []) { [BoardKey] = leaderboardId, ["value"] = value }, FilterKey, filterValue);
        CloudFunctionManager.instance.Call(CloudFunction.PUSH_LEADERBOARD, parameters, callback: call => callback?.Invoke(call.Success));
    }

    /// <param name="uid">Null for the player's own row.</param>
    public void GetRank(string leaderboardId, string? uid = null, bool filtered = false) => Ask(
        CloudFunction.GET_RANK,
        With(new() { [BoardKey] = leaderboardId, ["filtered"] = filtered }, "uid", uid),
        screen => screen.OnGetCurrentRank,
        listener => listener.OnGetCurrentRank,
        rank => rank);

    /// <param name="uid">Null for the player's own row.</param>
    public void GetAroundRanks(string leaderboardId, int count, string? uid = null, bool filtered = false) => Ask(
        CloudFunction.GET_AROUND_PLAYERS,
        With(new() { [BoardKey] = leaderboardId, ["count"] = count, ["filtered"] = filtered }, "uid", uid),
        screen => screen.OnGetAroundRanks,
        listener => listener.OnGetAroundRanks,
        around => around);

    /// <summary>Answers a map of "leaderboardId", "filterBy" and "topRanks", also on failure.</summary>
    public void GetTopRanks(string leaderboardId, string? filter = null) => Ask(
        CloudFunction.GET_TOP_RANKS,
        new() { [BoardKey] = leaderboardId, [FilterKey] = filter },
        screen => screen.OnGetTopRanks,
        listener => listener.OnGetTopRanks,
        rows => new FieldMap { [BoardKey] = leaderboardId, ["filterBy"] = filter, ["topRanks"] = rows });

    /// <summary>
    /// A null or empty option leaves its key out altogether, so it adds no piece to the cache key
    /// either.
    /// </summary>
    private static FieldMap With(FieldMap parameters, string key, string? optional) =>
        string.IsNullOrEmpty(optional) ? parameters : new(parameters) { [key] = optional };

    /// <summary>
    /// The member and evt selectors run only when the answer arrives, which may be before Ask
    /// returns if it is cached or refused. On failure shape receives null, so it must accept that.
    /// </summary>
    private void Ask(
        string function,
        FieldMap parameters,
        Func<ILeaderboard, Action<bool, Exception?, FieldMap, object?>> member,
        Func<LeaderboardListener, LeaderboardEvent> evt,
        Func<object?, object?> shape) => CloudFunctionManager.instance.Call(function, parameters, Caching, call =>
        {
            // Without a listener the answer goes unannounced, but a successful one has already
            // been cached for the next request.
            if (LeaderboardListener.InstanceOrNull is not { } listener)
            {
                return;
            }

            // Callback is read now, not at the time of the request, so a screen set in between
            // receives this answer.
            if (listener.Callback is { } screen)
            {
                member(screen)(!call.Success, call.Exception, parameters, shape(call.Result));
            }

            // Shape runs again here, so for top ranks the event gets its own outer map. An
            // exception from the screen above would keep the event from being raised.
            evt(listener).Invoke(!call.Success, call.Exception, parameters, shape(call.Result));
        });
}
