/*
 * Adds a slide-in of the title block and member rows to the base team sheet, and shows refusals
 * through NoticePopup.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>Another team's popup, with the game's notices and sliding rows.</summary>
public sealed class InfoPopupPebblix(TeamSheet sheet, PopupChangeGuild change, AnimationUIListView animationUIListView)
    : PopupInfo(sheet, change)
{
    public override void ShowPopup(GuildInfoAdvance? guildInfoAdvance)
    {
        base.ShowPopup(guildInfoAdvance);
        // Comes after the base call because SlideIn collects the member rows that exist at that
        // moment.
        Sheet.SlideIn(animationUIListView);
    }

    protected override void Refuse(string reason) => NoticePopup.Say(reason);
}
