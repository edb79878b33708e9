namespace Pebblix.Backend;

/// <summary>An application is seen by the applicant and by the team's members.</summary>
internal sealed class ApplicationRules : CollectionRules
{
    public override bool MayQuery(Reading data, string caller, Query query) =>
        query.RequiredText("uid") == caller || Team.HasMember(data, query.RequiredText("guildId"), caller);
}
