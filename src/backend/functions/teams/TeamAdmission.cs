/*
 * Brings a player into a team by two paths that meet in Knock: the player applies, or a member
 * invites and the player replies. Knock adds the player at once or leaves an application, which an
 * admin settles with ReplyToApplication. Applications and invitations are both written by Record
 * under team.PairId of the player, and Take finds them by the same id and uses them up.
 */
namespace Pebblix.Backend;

/// <summary>The functions by which a player gets into a team: applications and invitations.</summary>
internal static class TeamAdmission
{
    private static readonly TimeSpan s_requestLife = TimeSpan.FromDays(30);

    public static FieldMap Apply(Transaction data, string caller, FieldMap request) =>
        Knock(data, Team.Load(data, request.Id("guildId")), caller, "", CustomFields.Of(request, "guildId"));

    public static void ReplyToApplication(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfAdmin(data, caller);
        var applicant = request.Id("memberId");
        // The application is used up before the answer is looked at, so a refusal needs no step of
        // its own.
        Take(data, Collections.Applications, team.PairId(applicant), "application");
        if (request.Flag("isAccept"))
        {
            team.Add(data, applicant);
        }
    }

    public static void Invite(Transaction data, string caller, FieldMap request)
    {
        var team = Team.OfMember(data, caller);
        var invited = request.Id("uid");
        if (!Accounts.Get(data, invited).Exists)
        {
            throw BackendException.NotFound("No such player.");
        }

        Record(data, Collections.Invitations, team, invited, caller, CustomFields.Of(request, "uid"));
    }

    public static FieldMap ReplyToInvitation(Transaction data, string caller, FieldMap request)
    {
        var team = Team.Load(data, request.Id("guildId"));
        // The inviter's id is read from the stored invitation and not from the request, since
        // Knock opens a closed team on the strength of it.
        var inviter = Take(data, Collections.Invitations, team.PairId(caller), "invitation").Fields.Text("inviteBy");
        return request.Flag("isAccept")
            ? Knock(data, team, caller, inviter, CustomFields.Of(request, "guildId", "isAccept"))
            : new() { ["success"] = true };
    }

    /// <summary>
    /// Joins a public team, or one whose admin invited the player, and otherwise leaves an application. The game takes "success"
    /// to mean that the player is a member now, so an application that waits does not have it.
    /// </summary>
    private static FieldMap Knock(Transaction data, Team team, string uid, string inviter, FieldMap custom)
    {
        // The inviter's role counts as it is now, not as it was when inviting. An accepted
        // invitation from a plain member to a closed team becomes an application that still names
        // the inviter.
        if (team.Fields.Flag("isPublic") || team.IsAdmin(inviter))
        {
            team.Add(data, uid);
            return new() { ["success"] = true };
        }

        Record(data, Collections.Applications, team, uid, inviter, custom);
        return new() { ["success"] = false, ["pending"] = true };
    }

    private static void Record(Transaction data, string collection, Team team, string uid, string inviter, FieldMap custom)
    {
        team.CheckRoomFor(data, uid);
        // The custom fields are copied first and the server's own are set over them, so a request
        // cannot choose its own "inviteBy" or "createdAt".
        data.Put(collection, team.PairId(uid), new FieldMap(custom)
        {
            ["guildId"] = team.Id,
            ["uid"] = uid,
            ["inviteBy"] = inviter,
            ["createdAt"] = data.Now,
            [Transaction.Ttl] = data.Now + s_requestLife,
        });
    }

    private static DocumentSnapshot Take(Transaction data, string collection, string id, string what)
    {
        var document = data.Get(collection, id);
        // The snapshot was read before the delete, so the caller can still use its fields.
        data.Delete(collection, id);
        return document.Exists ? document : throw BackendException.NotFound($"No such {what}.");
    }
}
