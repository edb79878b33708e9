namespace ORVGameEvent;

/// <summary>A country and its flag.</summary>
public sealed record GECountry(string Code, string Name, Sprite? Flag);
