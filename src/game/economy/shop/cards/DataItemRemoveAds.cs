namespace Pebblix.Economy;

/// <summary>The remove-ads pack as its card shows it.</summary>
public sealed record DataItemRemoveAds() : DataItemGoldShop(IAPGameManager.RemoveAdsCoins);
