/*
 * Hosts the sign-in buttons and leads to the profile form. The form is reached through static
 * members of SocialSetupProfileManager, so its callbacks must be set before Show.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>The account panel, which makes way for the profile form and comes back after it.</summary>
public sealed class DemoLoginPanel : DemoPanel
{
    public DemoLoginPanel(SocialLoginButtonManager signIn)
        : base(signIn) => SLoginButtonManager = signIn;

    public SocialLoginButtonManager SLoginButtonManager { get; }

    public void OnCloseClicked() => Node.SetActive(false);

    public void OnSetupProfileClicked()
    {
        if (!SocialServicesConstant.IsEnabled)
        {
            return;
        }

        // Hiding the panel also dismisses the sign-in node through DemoPanel, and CloseAction
        // shows both again.
        DemoSceneManager.instance.OpenSetting(false);
        SocialSetupProfileManager.ForceUpdateProfile = false;
        SocialSetupProfileManager.CloseAction = _ => DemoSceneManager.instance.OpenSetting(true);
        // Runs on a profile update, apart from CloseAction, to push the changed profile and then
        // update the account status.
        SocialSetupProfileManager.UpdateProfileAction = () =>
        {
            LeaderboardController.PushChangedProfile();
            SLoginButtonManager.UpdateAccountStatus();
        };
        SocialSetupProfileManager.Show();
    }
}
