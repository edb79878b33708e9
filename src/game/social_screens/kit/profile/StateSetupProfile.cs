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

        TellTeamOnSave();
    }

    public override void Close(bool animated = true)
    {
        base.Close(animated);
        SetupProfileManager.OnDismiss();
    }

    /// <summary>Comes after whatever the form's opener has asked for, and only once.</summary>
    internal static void TellTeamOnSave()
    {
        SocialSetupProfileManager.UpdateProfileAction -= TellTeam;
        SocialSetupProfileManager.UpdateProfileAction += TellTeam;
    }

    private static void TellTeam()
    {
        SocialGuildManager.InstanceOrNull?.CheckAndUpdateNameUser();
        SocialGuildManager.InstanceOrNull?.RefreshNameUIAllItemListChat();
    }
}
