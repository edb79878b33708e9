using Pebblix.SocialScreens;
using SocialServices.Demo.Advance;

namespace Pebblix.Assembling;

// Sign-in, the cloud save, the profile and the leaderboards, and what the team screens share with them.
internal sealed partial class MainScene
{
    private DataSocialController SocialData { get; } = new DataSocialControllerPebblix();

    private void AssembleSocialScreens()
    {
        AddManager(new SocialServiceInit(PopupRegistry, HomeUI.ForceUpdateUI));
        AddManager(SocialData);
        AddPopup(PopupController.PopupName.ConfirmPopup, SocialDialogLayout.ConfirmPopup(out var confirm));
        Overlays.With(SocialDialogLayout.Covers());
        AddManager(new SocialServicesAdvanceManager(SocialTextureData.Load()) { Confirm = confirm });
    }
}
