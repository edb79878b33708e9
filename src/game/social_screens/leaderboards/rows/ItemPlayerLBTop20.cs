namespace SocialServices.Demo.Advance;

/// <summary>The gap between the top of a leaderboard and the rows around the player.</summary>
public sealed class ItemPlayerLBTop20 : UIListViewItemCustom;
