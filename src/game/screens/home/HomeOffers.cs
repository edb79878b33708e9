namespace Pebblix.Screens;

/// <summary>The buttons beside the map that the home screen itself shows and hides.</summary>
public sealed record HomeOffers(Button PiggyBank, Button RemoveAds, Button NewFriend);
