/*
 * Holds a team's fields and member list in memory while a transaction changes them; only Save and
 * SaveWithRows write them back. Membership is recorded twice, in the team's list and in the
 * "guild" field of the player's user document, and Add and Remove change both. The static lookups
 * go from a player to the team through that field. Entry returns the very map held in Members, so
 * whoever changes one, or calls CountHelp, must save afterwards.
 */
namespace Pebblix.Backend;

/// <summary>A team's document, read for one transaction. It keeps the players' "guild", the count and the team's rows in step.</summary>
internal sealed class Team(string id, FieldMap fields)
{
    public const string Admin = "admin";
    public const string Member = "member";

    /// <summary>In a member's entry, the donations that the member gave, and those that the member's requests took.</summary>
    public const string Help = "help";
    public const string Helped = "helped";

    /// <summary>
    /// A user document without this field means no team, so Remove takes the field out.
    /// </summary>
    private const string Guild = "guild";

    public string Id => id;

    public FieldMap Fields => fields;

    /// <summary>In the order in which they joined.</summary>
    public List<FieldMap> Members { get; } = fields.Items<FieldMap>("members");

    /// <summary>
    /// Equals is called on the constant because the role is typed as object: it compares the text,
    /// and a missing role gives false.
    /// </summary>
    public bool HasAdmin => Members.Exists(member => Admin.Equals(member["role"]));

    public static string? IdOf(Reading data, string uid) => data.Get(Collections.Users, uid)[Guild] as string;

    /// <summary>
    /// Without the null test, a null team id would match a player who is in no team.
    /// </summary>
    public static bool HasMember(Reading data, string? teamId, string uid) => teamId is not null && IdOf(data, uid) == teamId;

    public static Team Load(Reading data, string id) => data.Get(Collections.Teams, id) is { Exists: true } document
        ? new(id, document.ToDictionary())
        : throw BackendException.NotFound("No such team.");

    /// <summary>
    /// Null only when the player has no "guild"; an id whose team is gone makes Load throw.
    /// </summary>
    public static Team? Of(Reading data, string uid) => IdOf(data, uid) is { } id ? Load(data, id) : null;

    public static Team OfMember(Reading data, string caller) => Of(data, caller) ?? throw BackendException.Denied("You are in no team.");

    /// <summary>
    /// The "is var" pattern always matches and only names the team, so a caller without one gets
    /// OfMember's error before the role is looked at.
    /// </summary>
    public static Team OfAdmin(Reading data, string caller) => OfMember(data, caller) is var team && team.IsAdmin(caller)
        ? team
        : throw BackendException.Denied("Only the team's admin may do that.");

    /// <summary>The id of what concerns this team and one player: an application, an invitation or a ban.</summary>
    public string PairId(string uid) => $"{id}-{uid}";

    public FieldMap Entry(string uid) =>
        Members.Find(member => uid.Equals(member["uid"])) ?? throw BackendException.NotFound("No such member.");

    public bool IsAdmin(string uid) => Members.Exists(member => uid.Equals(member["uid"]) && Admin.Equals(member["role"]));

    /// <summary>Counts a donation that the server has taken into both members' entries, as far as they are still members.</summary>
    public void CountHelp(string donor, string recipient)
    {
        Raise(donor, Help);
        Raise(recipient, Helped);

        void Raise(string uid, string key)
        {
            if (Members.Find(member => uid.Equals(member["uid"])) is { } entry)
            {
                // A missing count starts at 1, and one stored as a double goes back to a whole
                // number, so 2.0 becomes 3.
                entry[key] = entry.GetValueOrDefault(key) switch
                {
                    long count => count + 1,
                    double count => (long)count + 1,
                    _ => 1L,
                };
            }
        }
    }

    public void CheckRoomFor(Reading data, string uid)
    {
        if (IdOf(data, uid) is not null)
        {
            throw BackendException.Refused("The player is already in a team.");
        }

        if (data.Get(Collections.Bans, PairId(uid)).Exists)
        {
            throw BackendException.Denied("The player is barred from this team.");
        }

        // Tested before the player is added: with a limit of 30, a team of 29 passes and one of 30
        // is refused.
        if (Members.Count >= data.Limits.TeamMembers)
        {
            throw BackendException.Refused("The team is full.");
        }
    }

    public void Add(Transaction data, string uid)
    {
        CheckRoomFor(data, uid);
        // Read before the list grows: the first member founds the team, becomes its admin and is
        // not announced.
        var isJoining = Members.Count > 0;
        Members.Add(new() { ["uid"] = uid, ["role"] = Members.Count == 0 ? Admin : Member, ["joinedAt"] = data.Now });
        data.Merge(data.Get(Collections.Users, uid), new() { [Guild] = id });
        // Joining one team withdraws the player's applications and invitations to all teams, not
        // just this one.
        data.DeleteAll(Collections.Applications, "uid", uid);
        data.DeleteAll(Collections.Invitations, "uid", uid);
        Accounts.Keep(data, uid);
        // Must follow Members.Add, as the refreshed rows take their count and sum of levels from
        // that list.
        SaveWithRows(data);
        Leaderboards.ShowTeam(data, uid, this);
        if (isJoining)
        {
            ChatRules.PostNotice(data, id, uid, ChatRules.Joined);
        }
    }

    public void Remove(Transaction data, string uid)
    {
        Members.Remove(Entry(uid));
        Leaderboards.ShowTeam(data, uid, null);
        var user = data.Get(Collections.Users, uid).ToDictionary();
        user.Remove(Guild);
        // Put replaces the document whole, which is what makes the removed field disappear.
        data.Put(Collections.Users, uid, user);
        if (Members.Count == 0)
        {
            // Returns without saving, since a save would store the emptied team again.
            Disband(data);
            return;
        }

        if (!HasAdmin)
        {
            // Members stand in order of joining, so the longest-standing one left takes over,
            // before the save below.
            Members[0]["role"] = Admin;
        }

        SaveWithRows(data);
    }

    public void Save(Transaction data)
    {
        fields["members"] = Members;
        // Worked out anew at each save, so it overrides any "memberCount" already in the shared
        // data and keeps the other keys.
        fields["sharedData"] = new FieldMap(fields.OptionalMap("sharedData") ?? []) { ["memberCount"] = Members.Count };
        data.Put(Collections.Teams, id, fields);
    }

    /// <summary>Saves a change that the leaderboards show too.</summary>
    public void SaveWithRows(Transaction data)
    {
        // Refresh reads all members' rows on a board of levels, so a change that no board shows
        // needs only Save.
        Save(data);
        Leaderboards.Refresh(data, this);
    }

    private void Disband(Transaction data)
    {
        data.Delete(Collections.Teams, id);
        // Team rows carry the team's id as "uid", so the players' own rows stay.
        data.DeleteAll(Collections.Scores, "uid", id);
        data.DeleteAll(Collections.Chat, "channel", id);
        foreach (var collection in (string[])[Collections.Applications, Collections.Invitations, Collections.Bans])
        {
            data.DeleteAll(collection, "guildId", id);
        }
    }
}
