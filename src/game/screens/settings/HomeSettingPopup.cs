using Molvar.Ads;
using Molvar.FirebaseService;
using Molvar.HelpShift;
using OrvaneLibs;
using Pebblix.Services;
using SocialServices.Demo.Advance;

namespace Pebblix.Screens;

/// <summary>The home screen's settings: the switches, the player's account, support and the privacy policy.</summary>
/// <param name="accountSlot">A column for the sign-in buttons.</param>
/// <param name="mailButton">Offered only while the publisher has an address.</param>
public sealed class HomeSettingPopup(PopupFrame frame, SettingSwitches switches, Node accountSlot, Node mailButton)
    : SettingPopup(frame, switches, TypeMusic: 0)
{
    public Node AccountSlot => accountSlot;

    public SocialLoginButtonManager? SLoginButtonManager { get; set; }

    public static void SendEmail()
    {
        var body = $"\n\n\n\n\nApp name: Pebblix\nVersion: {Device.AppVersion}\nLanguage: {Device.Language}\nModel: {Device.Model}"
            + $"\nSystem version: {Device.OperatingSystem}\nUser ID: {FirebaseAuth.userID}"
            + $"\nAds Status: {(AdsManager.instance.IsAdsRemoved() ? "Disable" : "Enable")}";
        Utilities.MailSupport("Pebblix - Feedback", body);
    }

    public static void CallHelpShift()
    {
        var authId = UserIDController.userID;
        HelpShiftManager.instance.ShowFAQs(UserIDController.AppInstanceID + (authId == "" ? "" : "|" + authId), "", "");
    }

    public static void OnPrivacyPolicyClicked() => PolicyController.InstanceOrNull?.ShowPolicy();

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        SLoginButtonManager?.OnShow();
        mailButton.SetActive(PublisherSettings.Current.CanMail);
        UserIDController.WaitingForAppInstanceID();
        base.Open(animated, type);
    }

    public override void Close(bool animated = true)
    {
        SLoginButtonManager?.OnDismiss();
        base.Close(animated);
    }

    public void OnSetupProfileClicked()
    {
        if (!SocialServicesConstant.IsEnabled)
        {
            return;
        }

        SocialSetupProfileManager.ForceUpdateProfile = false;
        SocialSetupProfileManager.CloseAction = null;
        SocialSetupProfileManager.UpdateProfileAction = () =>
        {
            LeaderboardController.instance.PushScoreToLeaderboard(DataSocialController.instance.GetCurrentScoreLeaderboard(), false, true);
            SLoginButtonManager?.UpdateAccountStatus();
        };
        SocialSetupProfileManager.Show();
    }
}
