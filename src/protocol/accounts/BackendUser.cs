namespace Pebblix.Protocol;

/// <summary>An account of the backend.</summary>
/// <param name="Providers">For each linked provider's id, the provider's own id of the player.</param>
public sealed record BackendUser(string UserId, string DisplayName, bool IsAnonymous, IReadOnlyDictionary<string, string> Providers)
{
    public static BackendUser FromWire(FieldMap wire)
    {
        var providers = wire.Map("providers");
        return new(wire.Text("uid"), wire.Text("displayName"), wire.Flag("anonymous"), providers.Keys.ToDictionary(id => id, Identity));

        string Identity(string providerId) => providers.Text(providerId);
    }

    public FieldMap ToWire() =>
        new() { ["uid"] = UserId, ["displayName"] = DisplayName, ["anonymous"] = IsAnonymous, ["providers"] = Providers };
}
