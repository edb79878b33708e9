namespace Pebblix.Economy;

/// <summary>Where the rewards partner's page is, and our account with it.</summary>
/// <param name="Endpoint">Scheme and host; when empty, our own backend.</param>
public sealed record PartnerSettings(string Endpoint = "", string AccountNumber = "")
{
    public const string Section = "RewardsPartner";
}
