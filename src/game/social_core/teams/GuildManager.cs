using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Reads teams, their members and their applications. Every result goes to the <see cref="GuildListener"/>.</summary>
public sealed partial class GuildManager : SocialComponent<GuildManager>
{
    private const string GuildField = "guild";

    /// <summary>Sorts after every character of a name, which makes an upper bound of a prefix.</summary>
    private const char HighCharacter = '\uf8ff';

    /// <summary>No action touches it: a screen that changes a team empties it.</summary>
    public CachingManager Caching { get; } = new();

    private static FieldMap? User => UserManager.InstanceOrNull?.CurrentUser;

    /// <summary>Answers from the held user document, and loads it first only when there is none.</summary>
    public void HasGuild(Action<bool>? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (User is not null)
        {
            callback(NamesATeam());
        }
        else
        {
            UserManager.instance.LoadUser((loaded, exists) => callback(loaded && exists && NamesATeam()));
        }

        static bool NamesATeam() => $"{User?.GetValueOrDefault(GuildField)}" != "";
    }

    /// <summary>
    /// Finds the teams between the value in upper case and in lower case, which is wider than a prefix, with those whose name is
    /// the value or begins with it first. Never cached.
    /// </summary>
    /// <remarks>
    /// A wide range holds more teams than the limit, and a name that begins with the value may sort after them all; so the names
    /// beginning with its likely spellings, which all lie within the range, are asked for besides: at most three more calls.
    /// </remarks>
    public void Search(string field, string value, int limit)
    {
        var route = new GuildRoute(guild => guild.OnSearchGuild, listener => listener.OnSearch);
        FirestoreQueryParameter[][] queries =
            [Range(value.ToUpperInvariant(), value.ToLowerInvariant()), .. TeamSearch.Spellings(value).Select(start => Range(start, start))];
        var answers = new DocumentSnapshot[]?[queries.Length];
        var waiting = queries.Length;
        foreach (var (index, steps) in queries.Index())
        {
            FirestoreManager.instance.QueryData(Collection.USER_GUILD, steps, found =>
            {
                answers[index] = found.Query;
                if (--waiting == 0)
                {
                    Deliver();
                }
            });
        }

        FirestoreQueryParameter[] Range(string from, string upTo) =>
        [
            FirestoreQueryParameter.Where(FirestoreQueryMethod.GREATER_OR_EQUAL, field, from),
            FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS_OR_EQUAL, field, upTo + HighCharacter),
            FirestoreQueryParameter.Limit(limit),
        ];

        // The range's answer is the search; the others only bring forward what it would have listed, had the limit allowed.
        void Deliver()
        {
            if (answers[0] is null)
            {
                route.Fail(ErrorMessage.SEARCH_GUILD_FAILED);
                return;
            }

            var found = answers.SelectMany(answer => answer ?? []);
            route.Succeed(TeamSearch.MatchesFirst(value, found, team => team.Id, team => $"{team[field]}", limit).ToArray());
        }
    }

    public void GetInfo(string guildId) => ReadTeam(
        new(guild => guild.OnGetGuildInfo, listener => listener.OnGetInfo),
        CachingManager.GetCachingKey(CachingKey.GUILD_GET_INFO, new() { ["guildId"] = guildId }),
        guildId);

    /// <summary>Reads the player's own team.</summary>
    public void LoadInfo()
    {
        var route = new GuildRoute(guild => guild.OnLoadGuildInfo, listener => listener.OnLoadInfo);
        if (OwnTeamOrFail(route) is { } guildId)
        {
            ReadTeam(route, CachingKey.GUILD_LOAD_INFO, guildId);
        }
    }

    /// <param name="startAfter">The last team of the page before; null for the first page.</param>
    public void LoadGuildList(int limit, IEnumerable<FirestoreQueryParameter> queryParameters, DocumentSnapshot? startAfter = null)
    {
        List<FirestoreQueryParameter> steps = [.. queryParameters];
        var keyParts = new FieldMap { ["count"] = limit };
        steps.ForEach(step => keyParts[step.Method] = step.Value);
        if (startAfter is not null)
        {
            steps.Add(new(FirestoreQueryMethod.START_AFTER, startAfter));
            keyParts["after"] = startAfter.Id;
        }

        Query(
            new(guild => guild.OnLoadGuildList, listener => listener.OnLoadList),
            CachingManager.GetCachingKey(CachingKey.GUILD_LOAD_LIST, keyParts),
            ErrorMessage.LOAD_GUILD_LIST_FAILED,
            Collection.USER_GUILD,
            [.. steps, FirestoreQueryParameter.Limit(limit)]);
    }

    /// <param name="limit">Negative for all of them.</param>
    public void LoadMembers(string guildId, int limit = -1)
    {
        var inTeam = FirestoreQueryParameter.Equal(GuildField, guildId);
        Query(
            new(guild => guild.OnLoadGuildMembers, listener => listener.OnLoadMembers),
            CachingManager.GetCachingKey(CachingKey.GUILD_LOAD_MEMBERS, new() { ["guildId"] = guildId, ["limit"] = limit }),
            ErrorMessage.LOAD_GUILD_MEMBERS_FAILED,
            Collection.USER,
            limit < 0 ? [inTeam] : [inTeam, FirestoreQueryParameter.Limit(limit)]);
    }

    /// <summary>Reads the applications to the player's team.</summary>
    public void LoadApplications()
    {
        var route = new GuildRoute(guild => guild.OnLoadGuildApplication, listener => listener.OnLoadApplications);
        if (!AnswerFromCache(route, CachingKey.GUILD_LOAD_APPLICATIONS) && OwnTeamOrFail(route) is { } guildId)
        {
            Query(
                route,
                CachingKey.GUILD_LOAD_APPLICATIONS,
                ErrorMessage.LOAD_GUILD_APPLICATION_FAILED,
                Collection.GUILD_APPLICATION,
                [FirestoreQueryParameter.Equal("guildId", guildId)]);
        }
    }

    /// <summary>Reads the invitations to the player.</summary>
    public void LoadInvitations()
    {
        var route = new GuildRoute(guild => guild.OnLoadGuildInvitation, listener => listener.OnLoadInvitations);
        if (!AnswerFromCache(route, CachingKey.GUILD_LOAD_INVITATIONS) && UserOrFail(route) is { } user)
        {
            Query(
                route,
                CachingKey.GUILD_LOAD_INVITATIONS,
                ErrorMessage.LOAD_GUILD_INVITATION_FAILED,
                Collection.GUILD_INVITATION,
                [FirestoreQueryParameter.Equal("uid", user.GetValueOrDefault(UserManager.UserIdField))]);
        }
    }

    private static FieldMap? UserOrFail(GuildRoute route)
    {
        var user = User;
        if (user is null)
        {
            route.Fail(ErrorMessage.USER_NOT_FOUND);
        }

        return user;
    }

    private static string? OwnTeamOrFail(GuildRoute route)
    {
        if (UserOrFail(route) is not { } user)
        {
            return null;
        }

        var guildId = user.GetValueOrDefault(GuildField)?.ToString();
        if (guildId is null)
        {
            route.Fail(ErrorMessage.USER_NO_GUILD);
        }

        return guildId;
    }

    private void ReadTeam(GuildRoute route, string cacheKey, string guildId)
    {
        if (!AnswerFromCache(route, cacheKey))
        {
            FirestoreManager.instance.GetData(
                Collection.USER_GUILD, guildId, read => Finish(route, cacheKey, read.DocSnapshot, ErrorMessage.LOAD_GUILD_FAILED));
        }
    }

    private void Query(GuildRoute route, string? cacheKey, string failure, string collection, FirestoreQueryParameter[] steps)
    {
        if (cacheKey is null || !AnswerFromCache(route, cacheKey))
        {
            FirestoreManager.instance.QueryData(collection, steps, found => Finish(route, cacheKey, found.Query, failure));
        }
    }

    private bool AnswerFromCache(GuildRoute route, string cacheKey)
    {
        var cached = Caching.Find(cacheKey);
        if (cached is not null)
        {
            route.Succeed(cached);
        }

        return cached is not null;
    }

    private void Finish(GuildRoute route, string? cacheKey, object? data, string failure)
    {
        if (data is null)
        {
            route.Fail(failure);
            return;
        }

        route.Succeed(data);
        if (cacheKey is not null)
        {
            Caching.Save(cacheKey, data);
        }
    }
}
