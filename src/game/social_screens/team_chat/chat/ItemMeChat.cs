namespace SocialServices.Demo.Advance;

/// <summary>The bubble of one of the player's own messages.</summary>
public sealed class ItemMeChat(ItemTheirChat.Parts parts) : ItemTheirChat(parts);
