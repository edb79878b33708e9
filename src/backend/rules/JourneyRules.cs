/*
 * Allows a read, write or delete only where the document's id equals the caller's.
 */
namespace Pebblix.Backend;

/// <summary>A player's journey record is that player's alone.</summary>
internal sealed class JourneyRules : CollectionRules
{
    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => document.Id == caller;

    /// <summary>
    /// An Add arrives under a new id from the server, which is not the caller's, so in effect only
    /// Merge and Update pass.
    /// </summary>
    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes) =>
        document.Id == caller ? changes : null;

    public override bool MayDelete(Reading data, string caller, DocumentSnapshot document) => document.Id == caller;
}
