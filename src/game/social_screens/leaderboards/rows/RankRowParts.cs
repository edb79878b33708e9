namespace SocialServices.Demo.Advance;

/// <summary>The objects that a player's row and a team's row both have.</summary>
public sealed record RankRowParts(
    Box Background, Image PlaceBadge, Label Place, Image Flag, Label Name, Label Score, Label ScoreCaption, Button TeamInfo);
