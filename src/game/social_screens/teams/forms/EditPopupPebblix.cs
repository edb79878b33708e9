using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The edit form with the game's notices and badge popup.</summary>
public sealed class EditPopupPebblix(TeamForm form, SelectBadgePopup _selectBadgePopup)
    : PopupEditGuild(form, _selectBadgePopup.PopupSelectBadge)
{
    public override void OpenPopupBrowse() => _selectBadgePopup.Pick(ChangeBadge);

    public override bool CheckGold() => GameNotice.Unless(base.CheckGold(), Config.CHECK_GOLD);
}
