namespace Pebblix.Backend;

/// <summary>The rewards partner writes the link. Its player reads it and raises two flags, which never fall again.</summary>
internal sealed class PartnerLinkRules : CollectionRules
{
    private static readonly string[] s_flags = ["revenue_tracked", "reward_claimed"];

    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => document.Id == caller;

    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes) =>
        document.Id == caller
        && (document.Exists || kind == WriteKind.Update)
        && changes.All(change => s_flags.Contains(change.Key) && change.Value is true)
            ? changes
            : null;
}
