namespace SocialServices.Demo.Advance;

/// <summary>How the player's own row looks in a list of members.</summary>
public sealed record InitItemMember(BoxStyle background, Color colorText);
