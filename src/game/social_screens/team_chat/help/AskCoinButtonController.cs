/*
 * Overrides only the request step of its base class, so that the team is asked for coins, while
 * cooldown, panels and refusals stay shared.
 */
namespace SocialServices.Demo.Advance;

/// <summary>Asks the team for coins.</summary>
public sealed class AskCoinButtonController(Node activePanel, Node disablePanel, Label textTimer, string keyTimer)
    : AskButtonController(activePanel, disablePanel, textTimer, keyTimer)
{
    public override void OnAsk()
    {
        Chat.SendPublicDonateCoinsMessage(RefusalAction);
        TeamFeedback.Track("teamchat_guild_help_ask", "coin");
        StartTimer();
    }
}
