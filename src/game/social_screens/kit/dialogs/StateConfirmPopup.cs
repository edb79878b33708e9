/*
 * Passes the opening and closing of the game's popup on to the confirm manager, in both cases
 * before the base popup does its own part.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The game's popup around the social screens' questions.</summary>
public sealed class StateConfirmPopup(PopupFrame frame, SocialConfirmManager ConfirmManager) : GamePopup(frame)
{
    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        ConfirmManager.OnShow();
        base.Open(animated, type);
    }

    public override void Close(bool animated = true)
    {
        ConfirmManager.OnDismiss();
        base.Close(animated);
    }
}
