/*
 * Opens the game's own badge popup in place of the inherited one, and shows a game notice when the
 * inherited name or gold check fails, passing the check's result on unchanged.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The create form with the game's notices and badge popup.</summary>
public sealed class CreateViewPebblix(TeamForm form, SelectBadgePopup _selectBadgePopup)
    : CreateView(form, _selectBadgePopup.PopupSelectBadge)
{
    public override void OpenPopupBrowse() => _selectBadgePopup.Pick(ChangeBadge);

    public override bool CheckGold() => GameNotice.Unless(base.CheckGold(), Config.CHECK_GOLD);

    public override bool CheckName() => GameNotice.Unless(base.CheckName(), Config.CHECK_NAME);
}
