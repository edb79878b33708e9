/*
 * Ties the frame to the picker it hosts: opening shows the picker, and a pick or the cross hides
 * it, whereupon its Hidden event closes the frame.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The game's popup around the badge picker.</summary>
public sealed class SelectBadgePopup(PopupFrame frame, PopupSelectBadge _popupSelectBadge) : GamePopup(frame)
{
    public PopupSelectBadge PopupSelectBadge => _popupSelectBadge;

    public void Pick(Action<ItemBadge> action)
    {
        Open();
        // May follow the opening because the picker reads the action at the click, not when it
        // builds the tiles.
        _popupSelectBadge.SetActionOnclickBadge(action);
    }

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        base.Open(animated, type);
        _popupSelectBadge.ShowPopup();
    }

    protected override void OnCreate()
    {
        _popupSelectBadge.Hidden += () => Close(animated: false);
        closeButton?.Clicked += _popupSelectBadge.HidePopup;
    }
}
