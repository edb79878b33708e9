namespace SocialServices.Demo.Advance;

/// <summary>The bubble of one of the player's own messages.</summary>
public sealed class ItemMeChat(ItemTheirChat.Parts parts) : ItemTheirChat(parts)
{
    /// <summary>The player's name as it is now, so that a rename need only reach the rows there are.</summary>
    /// <remarks>The name sets the bubble's width and never its height, which the list keeps for rows it has not filled.</remarks>
    protected override string NameOf(ItemTheirChatData message) => SocialUser.DisplayName;
}
