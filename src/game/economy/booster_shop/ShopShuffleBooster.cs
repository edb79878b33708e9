namespace Pebblix.Economy;

/// <summary>The shop of the shuffle.</summary>
public sealed class ShopShuffleBooster(ShopBoosterPopup.Parts parts) : ShopBoosterPopup(parts, BoosterOffer.Shuffle);
