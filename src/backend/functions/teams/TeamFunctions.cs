/*
 * Creates and changes teams inside the caller's transaction. The methods that change a team get it
 * from Team.OfMember or Team.OfAdmin, which start from the caller and not from a team id in the
 * request. Field edits are made on the Team in memory and checked there, and a save at the end
 * stores them. Create and UpdateInfo share Edit for the team's own fields, while Create and
 * UpdateSharedData share Share for the free-form data.
 */
using System.Globalization;

namespace Pebblix.Backend;

/// <summary>The functions that make, edit and leave a team.</summary>
internal static class TeamFunctions
{
    private const long MaxCount = 10_000_000;

    public static FieldMap Create(Transaction data, string caller, FieldMap request)
    {
        // These are the values for fields that the request leaves out. The name is not checked
        // yet: Edit goes over the same key again and puts it through CheckName.
        var team = new Team(data.NewId(), new()
        {
            ["name"] = request.Text("name"),
            ["description"] = "",
            ["badgeId"] = "0",
            ["levelRequire"] = "0",
            ["isPublic"] = false,
            ["country"] = data.Get(Collections.Users, caller)["country"] ?? "",
            ["createdAt"] = data.Now,
        });
        // "sharedData" is held back because Edit refuses a field that it does not know; Share
        // stores it in the next step.
        Edit(data.Limits, team, request.Where(field => field.Key != "sharedData").ToDictionary());
        Share(team, request.OptionalMap("sharedData") ?? []);
        // The caller joins last, when the team's fields have passed their checks.
        team.Add(data, caller);
        return new() { ["success"] = true, ["guildId"] = team.Id };
    }

    public static void UpdateInfo(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfAdmin(data, caller);
        Edit(data.Limits, team, request);
        team.SaveWithRows(data);
        // Only a new name has to be carried to the leaderboards, at the cost of one call for each
        // member.
        if (request.ContainsKey("name"))
        {
            team.Members.ForEach(member => Leaderboards.ShowTeam(data, member.Text("uid"), team));
        }
    }

    /// <summary>Whatever "memberCount" is sent, the real one is stored.</summary>
    public static void UpdateSharedData(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfMember(data, caller);
        Share(team, request);
        team.Save(data);
    }

    /// <summary>The game sends its own count of help with the rest, which the server's count of donations takes the place of.</summary>
    public static void UpdateMember(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfMember(data, caller);
        var entry = team.Entry(caller);
        // The two counts are passed over, not refused: without this filter they would reach the
        // last arm of the switch and fail the whole update.
        foreach (var (key, value) in request.Where(field => field.Key is not (Team.Help or Team.Helped)))
        {
            // CheckCount runs before Leaderboards.Reachable, which therefore gets only numbers
            // from 0 to MaxCount. An error at any field leaves the loop before the save.
            entry[key] = key switch
            {
                "name" => ShownNames.Check(request.Text(key, UserRules.MaxTextLength), "A member's name"),
                "level" => Leaderboards.Reachable(data, caller, CheckCount(key, value)),
                _ => throw BackendException.Denied("A member may change only \"name\" and \"level\"."),
            };
        }

        team.Save(data);
    }

    public static void UpdateRole(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfAdmin(data, caller);
        team.Entry(request.Id("memberId"))["role"] = request.Text("role") is (Team.Admin or Team.Member) and var role
            ? role
            : throw BackendException.Invalid($"A role is \"{Team.Admin}\" or \"{Team.Member}\".");
        // Asked after the new role is set, so that it judges the team as it would become. If the
        // only admin picks "member" for themselves, no admin is left and the save is not reached.
        if (!team.HasAdmin)
        {
            throw BackendException.Refused("A team needs an admin.");
        }

        team.Save(data);
    }

    public static void Kick(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfAdmin(data, caller);
        var member = request.Id("memberId");
        // Leaving has its own function, which also tells the team. Here a caller who set
        // "addToBlackList" would be banned from the team as well.
        if (member == caller)
        {
            throw BackendException.Refused("To remove yourself, leave the team.");
        }

        team.Remove(data, member);
        if (request.OptionalFlag("addToBlackList") == true)
        {
            // Unlike an application or invitation, a ban is written without an expiry.
            data.Put(Collections.Bans, team.PairId(member), new FieldMap { ["guildId"] = team.Id, ["uid"] = member });
        }
    }

    public static void Leave(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfMember(data, caller);
        team.Remove(data, caller);
        // Counted after the removal: when the last member leaves, the count is 0 and there is
        // nobody to read a notice.
        if (team.Members.Count > 0)
        {
            ChatRules.PostNotice(data, team.Id, caller, ChatRules.Left);
        }
    }

    private static void Edit(Limits limits, Team team, FieldMap request)
    {
        // A field sent as null is skipped and keeps its stored value.
        foreach (var key in request.Keys.Where(key => request[key] is not null))
        {
            // A key outside this list, such as "createdAt", fails the whole edit and is not
            // silently dropped. CheckDecimal stores digits in one form, so "007" becomes "7",
            // while "-1" and "+5" are refused.
            team.Fields[key] = key switch
            {
                "name" => CheckName(request.Text(key)),
                "description" => request.Text(key, limits.TeamDescriptionLength),
                "badgeId" or "levelRequire" => CheckDecimal(key, request.Text(key)),
                "country" or "avatar" => request.Text(key, UserRules.MaxTextLength),
                "isPublic" => request.Flag(key),
                _ => throw BackendException.Invalid("A team has no such field."),
            };
        }
    }

    /// <summary>
    /// The changes are laid over what is already shared, or over an empty map for a new team. The
    /// merged whole goes through CustomFields.Of, not just the part that was sent.
    /// </summary>
    private static void Share(Team team, FieldMap changes) =>
        team.Fields["sharedData"] = CustomFields.Of(Values.Merge(team.Fields.OptionalMap("sharedData") ?? [], changes), "memberCount");

    /// <summary>
    /// Both length limits are inclusive. A name of nothing but spaces could have a fitting length,
    /// so it is ruled out separately.
    /// </summary>
    private static string CheckName(string name) =>
        ShownNames.Length(ShownNames.Check(name, "A team's name")) is >= TeamNames.Shortest and <= TeamNames.Longest
        && !string.IsNullOrWhiteSpace(name)
            ? name
            : throw BackendException.Invalid($"A team's name has {TeamNames.Shortest} to {TeamNames.Longest} characters.");

    /// <summary>
    /// The value comes back as it was sent, whole or fractional: 12 and 12.5 pass, while -1, NaN,
    /// null and the text "5" are refused.
    /// </summary>
    private static object CheckCount(string key, object? value) => value is long and >= 0 and <= MaxCount or double and >= 0 and <= MaxCount
        ? value
        : throw BackendException.Invalid($"\"{key}\" must be a number from 0 to {MaxCount}.");

    /// <summary>Every player's screens parse these, so one bad text would break them for all.</summary>
    private static string CheckDecimal(string key, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number.ToString(CultureInfo.InvariantCulture)
            : throw BackendException.Invalid($"\"{key}\" must be a whole number as decimal text.");
}
