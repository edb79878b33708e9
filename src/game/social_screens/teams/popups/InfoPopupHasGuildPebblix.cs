/*
 * Shows the own team's popup and then slides its rows in; the base call comes first, so that the
 * slide works on the sheet already shown for this team.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The own team's popup, with sliding rows.</summary>
public sealed class InfoPopupHasGuildPebblix(
    TeamSheet sheet, PopupConfirm confirm, Button editButton, PopupEditGuild edit, AnimationUIListView animationUIListView)
    : PopupInfoHasGuild(sheet, confirm, editButton, edit)
{
    public override void ShowPopup(GuildInfoAdvance? guildInfoAdvance)
    {
        base.ShowPopup(guildInfoAdvance);
        Sheet.SlideIn(animationUIListView);
    }
}
