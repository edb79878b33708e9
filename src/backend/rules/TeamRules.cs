namespace Pebblix.Backend;

/// <summary>Every player can look at teams; only the team functions change them.</summary>
internal sealed class TeamRules : CollectionRules
{
    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => true;

    public override bool MayQuery(Reading data, string caller, Query query) => true;
}
