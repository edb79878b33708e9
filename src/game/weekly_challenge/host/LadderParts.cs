namespace Pebblix.Weekly;

/// <summary>The rail above and below a row's number, and its looks where the player has and has not been.</summary>
public sealed record LadderParts(Box Upper, Box Lower, BoxStyle Active, BoxStyle Disabled);
