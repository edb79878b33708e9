namespace Pebblix.Backend;

/// <summary>Every player can look at teams; only the team functions change them.</summary>
internal sealed class TeamRules : CollectionRules
{
    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => true;

    public override bool MayQuery(Reading data, string caller, Query query) => true;

    /// <summary>Names stored before the rule on names are shown without what it refuses.</summary>
    public override DocumentSnapshot Show(string caller, DocumentSnapshot document)
    {
        var members = document.Fields.Items<FieldMap>("members");
        if ((document["name"] is not string name || ShownNames.IsClean(name))
            && members.TrueForAll(member => member.GetValueOrDefault("name") is not string each || ShownNames.IsClean(each)))
        {
            return document;
        }

        var fields = new FieldMap(document.Fields);
        if (document.Fields.ContainsKey("name"))
        {
            fields["name"] = ShownNames.Clean(document["name"]);
        }

        if (document.Fields.ContainsKey("members"))
        {
            fields["members"] = members.ConvertAll<object?>(member =>
                member.ContainsKey("name") ? new FieldMap(member) { ["name"] = ShownNames.Clean(member["name"]) } : member);
        }

        return document with { Fields = fields };
    }
}
