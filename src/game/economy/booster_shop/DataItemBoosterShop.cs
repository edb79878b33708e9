namespace Pebblix.Economy;

/// <summary>A pack of one booster: for coins or, when it is free, for a video.</summary>
/// <param name="textFlat">The ribbon's text; empty for no ribbon.</param>
public sealed record DataItemBoosterShop(int amount, int coins, string textFlat = "", bool isFree = false);
