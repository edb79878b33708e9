namespace Pebblix.Economy;

/// <summary>What a card of the shop offers: at the least, coins.</summary>
public record DataItemGoldShop(int total);
