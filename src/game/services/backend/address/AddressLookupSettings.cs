namespace Pebblix.Services;

/// <summary>Where the public address is looked up.</summary>
public sealed class AddressLookupSettings
{
    public const string Section = "AddressLookup";

    /// <summary>Such as "https://host". Empty: the game's own server.</summary>
    public string Endpoint { get; init; } = "";

    public string ApiKey { get; init; } = "";
}
