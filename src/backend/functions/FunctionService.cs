/*
 * Looks up the requested name in one switch and runs its handler through a wrapper that fixes how
 * it touches the database. AskAsync serves reads, ChangeAsync serves writes that return fields,
 * and DoAsync serves writes that report only success. Each wrapper resolves the caller inside the
 * transaction and passes that id on with the arguments. A new function needs an entry in the
 * switch, and the wrapper chosen there also decides whether RequireToken runs first.
 */
namespace Pebblix.Backend;

/// <summary>The callable functions by name. Each is one transaction, and a refusal is always an error.</summary>
internal sealed class FunctionService(Database database, AccountService accounts, Limits limits)
{
    public async Task<FieldMap> CallAsync(Request call)
    {
        // Handlers see only the map under "data" as their arguments, or an empty one without it,
        // while the name is still read from the outer call.
        var request = call with { Arguments = call.Arguments.OptionalMap("data") ?? [] };
        // Typed as object because getTopRanks yields a list where the others yield a map.
        object result = call.Arguments.Text("name") switch
        {
            AccountService.AccessTokenFunction => await accounts.GenerateAccessTokenAsync(request),
            "checkUserProvider" => await AskAsync(request, Accounts.CheckProvider),
            "deleteAccount" => await DoAsync(request, Accounts.Delete),
            "pushLeaderboardData" => await DoAsync(
                request, Leaderboards.Push, Leaderboards.Likely(limits, request.Own(Collections.Users).Id, request.Arguments)),
            "getRank" => await AskAsync(request, Leaderboards.Rank),
            "getAroundPlayers" => await AskAsync(request, Leaderboards.Around),
            "getTopRanks" => await AskAsync(request, Leaderboards.Top),
            "createGuild" => await ChangeAsync(request, TeamFunctions.Create),
            "sendGuildApplication" => await ChangeAsync(request, TeamAdmission.Apply),
            "replyGuildApplication" => await DoAsync(request, TeamAdmission.ReplyToApplication),
            "sendGuildInvitation" => await DoAsync(request, TeamAdmission.Invite),
            "replyGuildInvitation" => await ChangeAsync(request, TeamAdmission.ReplyToInvitation),
            "updateGuildMemberRole" => await DoAsync(request, TeamFunctions.UpdateRole),
            "updateGuildMemberInfo" => await DoAsync(request, TeamFunctions.UpdateMember),
            "updateGuildInfo" => await DoAsync(request, TeamFunctions.UpdateInfo),
            "updateGuildSharedData" => await DoAsync(request, TeamFunctions.UpdateSharedData),
            "kickGuildMember" => await DoAsync(request, TeamFunctions.Kick),
            "leaveGuild" => await DoAsync(request, TeamFunctions.Leave),
            "getPartnerTicket" => await ChangeAsync(request, PartnerLinks.IssueTicket),
            _ => throw BackendException.NotFound("No such function."),
        };
        return new() { ["data"] = result };
    }

    private static DocumentReference[] Likely(Request request) => [request.Login, request.Own(Collections.Users)];

    private Task<T> AskAsync<T>(Request request, Func<Reading, string, FieldMap, T> function) =>
        database.ReadAsync(data => function(data, request.Caller(data), request.Arguments), Likely(request));

    private Task<FieldMap> ChangeAsync(Request request, Func<Transaction, string, FieldMap, FieldMap> function)
    {
        // Checked before WriteAsync, so a refusal here starts no transaction.
        request.RequireToken(database.Now);
        return database.WriteAsync(data => function(data, request.Caller(data), request.Arguments), Likely(request));
    }

    private async Task<FieldMap> DoAsync(Request request, Action<Transaction, string, FieldMap> function, params DocumentReference[] more)
    {
        request.RequireToken(database.Now);
        // The push to a leaderboard passes its own rows in "more", beside the two documents that
        // Likely names.
        await database.WriteAsync(data => function(data, request.Caller(data), request.Arguments), [.. Likely(request), .. more]);
        // Reached only once the write has completed, so an exception from the function never turns
        // into a success.
        return new() { ["success"] = true };
    }
}
