using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The game's team node, which takes the player's level from the saved progress.</summary>
public sealed class SocialGuildControllerPebblix(SocialViewManager view, ChatController chat) : SocialGuild(view, chat)
{
    public override float GetCurrentLevelUser() => SaveGameManager.Ins._userData.currentLevel;
}
