namespace Pebblix.Economy;

/// <summary>The shop of the fan.</summary>
public sealed class ShopFanBooster(ShopBoosterPopup.Parts parts) : ShopBoosterPopup(parts, BoosterOffer.Fan);
