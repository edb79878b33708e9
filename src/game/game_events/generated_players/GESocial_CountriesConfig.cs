namespace ORVGameEvent;

/// <summary>The flags of the countries. The last one stands for every country that is not listed.</summary>
public sealed record GESocial_CountriesConfig(IReadOnlyList<GECountry> Countries)
{
    public Sprite? GetFlagSprite(string countryCode) =>
        (Countries.FirstOrDefault(country => country.Code == countryCode) ?? Countries.LastOrDefault())?.Flag;
}
