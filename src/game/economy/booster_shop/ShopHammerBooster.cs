namespace Pebblix.Economy;

/// <summary>The shop of the hammer.</summary>
public sealed class ShopHammerBooster(ShopBoosterPopup.Parts parts) : ShopBoosterPopup(parts, BoosterOffer.Hammer);
