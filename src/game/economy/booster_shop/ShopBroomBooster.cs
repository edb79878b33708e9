namespace Pebblix.Economy;

/// <summary>The shop of the broom.</summary>
public sealed class ShopBroomBooster(ShopBoosterPopup.Parts parts) : ShopBoosterPopup(parts, BoosterOffer.Broom);
