namespace Pebblix.Backend;

/// <summary>An invitation is seen by the invited player.</summary>
internal sealed class InvitationRules : CollectionRules
{
    public override bool MayQuery(Reading data, string caller, Query query) => query.RequiredText("uid") == caller;
}
