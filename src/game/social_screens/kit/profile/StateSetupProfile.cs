using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The game's popup around the profile form. A saved name also goes to the player's team.</summary>
public sealed class StateSetupProfile(PopupFrame frame, SocialSetupProfileManager SetupProfileManager) : GamePopup(frame)
{
    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        if (!Node.ActiveSelf)
        {
            base.Open(animated, type);
            SetupProfileManager.OnShow();
            background?.Alpha = PopShape.DimAlpha;
        }

        SocialSetupProfileManager.UpdateProfileAction -= TellTeam;
        SocialSetupProfileManager.UpdateProfileAction += TellTeam;
    }

    public override void Close(bool animated = true)
    {
        base.Close(animated);
        SetupProfileManager.OnDismiss();
    }

    private static void TellTeam()
    {
        SocialGuildManager.InstanceOrNull?.CheckAndUpdateNameUser();
        SocialGuildManager.InstanceOrNull?.RefreshNameUIAllItemListChat();
    }
}
