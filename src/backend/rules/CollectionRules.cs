namespace Pebblix.Backend;

/// <summary>What a signed-in caller may do with one collection. Whatever a collection does not allow is refused.</summary>
internal abstract class CollectionRules
{
    private static readonly Dictionary<string, CollectionRules> s_all = new()
    {
        [Collections.Users] = new UserRules(),
        [Collections.Journeys] = new JourneyRules(),
        [Collections.PartnerLinks] = new PartnerLinkRules(),
        [Collections.Teams] = new TeamRules(),
        [Collections.Applications] = new ApplicationRules(),
        [Collections.Invitations] = new InvitationRules(),
        [Collections.Chat] = new ChatRules(),
        [Collections.Mail] = new MailRules(),
    };

    public static CollectionRules For(string collection) =>
        s_all.GetValueOrDefault(collection) ?? throw BackendException.NotFound("No such collection.");

    /// <summary>Asked for missing documents too.</summary>
    public virtual bool MayGet(Reading data, string caller, DocumentSnapshot document) => false;

    /// <summary>Judged by the query alone: it has to be one that can only find what the caller may see.</summary>
    public virtual bool MayQuery(Reading data, string caller, Query query) => false;

    /// <summary>As much of a document as the caller sees.</summary>
    public virtual DocumentSnapshot Show(string caller, DocumentSnapshot document) => document;

    /// <summary>Documents that <see cref="Accept"/> will probably read, besides the caller's own, to be fetched with the write.</summary>
    public virtual IEnumerable<DocumentReference> Likely(string caller, FieldMap changes) => [];

    /// <summary>The changes to merge in, which need not be the ones asked for, or null to refuse.</summary>
    public virtual FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes) => null;

    public virtual bool MayDelete(Reading data, string caller, DocumentSnapshot document) => false;
}
