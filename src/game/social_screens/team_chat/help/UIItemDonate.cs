using Pebblix.UiKit;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The game's request row, which pays the donor a coin and says why its button is locked.</summary>
public sealed class UIItemDonate(Label title, Label point, Image bar, StatusButtonNoInteractable _statusButton, DonorReward reward)
    : ItemDonate(title, point, bar, _statusButton.m_Button)
{
    public override void onClick()
    {
        if (_statusButton.isActive)
        {
            base.onClick();
        }
        else
        {
            // A gift under way counts as given.
            NoticePopup.Say(IsFull && !HasHelped ? Config.NOTICE_REQUEST_FULL : Config.NOTICE_HELPED);
        }
    }

    public override void DisableButton()
    {
        _statusButton.disableButton();
        HelpButton.Look().Greyed = true;
    }

    public override void EnableButton()
    {
        _statusButton.enableButton();
        HelpButton.Look().Greyed = false;
    }

    public override void GetGift() => reward.AnimationAndAddCoin(HelpButton.Node);
}
