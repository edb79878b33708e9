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
    // A popup opened from the settings, while it lies over them.
    private Node? _above;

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
        _above = null;
        moveablePanel?.SetActive(true);
        base.Close(animated);
    }

    /// <summary>Opens a popup from the settings. They step aside while it is up, so that their title and cross do not show
    /// around a smaller popup, and pop back when it closes.</summary>
    public void OpenOver(Action open)
    {
        var shown = Shown();
        open();
        _above = Shown().LastOrDefault(popup => !shown.Contains(popup));
        if (_above is not null)
        {
            moveablePanel?.KillTweens();
            moveablePanel?.SetActive(false);
        }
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

    protected override void OnFrame()
    {
        if (_above is { } above && (above.IsDestroyed || !above.ActiveSelf))
        {
            _above = null;
            moveablePanel?.SetActive(true);
            PopShape.Nudge.Play(moveablePanel, m_ListTranformAnimation, DurationIn, DurationOut);
        }
    }

    private List<Node> Shown() => [.. Node.Parent?.Children.Where(popup => popup.ActiveSelf) ?? []];
}
