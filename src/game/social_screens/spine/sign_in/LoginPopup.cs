/*
 * Ties the account popup to the sign-in node, which hears of each opening and closing before the
 * popup itself acts. The name label has two writers: UpdateUserName once there is a user document,
 * and OnFrame while there is none. Logins reach UpdateUserName through the listener added in
 * OnCreate and removed in OnDestroy.
 */
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialScreens;

/// <summary>The player's account: the profile, the providers' sign-in and the way to delete it all.</summary>
public sealed class LoginPopup(PopupFrame frame, Label txtUserName, SocialLoginButtonManager SLoginButtonManager) : GamePopupCustom(frame)
{
    public const string Waiting = "Waiting for login...";
    public const string Unreachable = "Cannot reach the server";

    public override void Open(bool animated = true, TypePopup type = TypePopup.Only)
    {
        SLoginButtonManager.OnShow();
        base.Open(animated, type);
        UpdateUserName(false);
    }

    public override void Close(bool animated = true)
    {
        SLoginButtonManager.OnDismiss();
        base.Close(animated);
    }

    /// <summary>
    /// The argument is not read, since the document decides; it is there to fit the login event. An
    /// empty name hides the label.
    /// </summary>
    public void UpdateUserName(bool isOk)
    {
        if (SocialUser.Document is not null)
        {
            txtUserName.Text = SocialUser.DisplayName;
            txtUserName.Node.SetActive(txtUserName.Text != "");
        }
    }

    public void OnSetupProfileClicked() => SocialSetupProfileManager.Edit(onSaved: () =>
    {
        LeaderboardController.PushChangedProfile();
        SLoginButtonManager.UpdateAccountStatus();
        UpdateUserName(false);
    });

    protected override void OnCreate()
    {
        closeButton?.Clicked += () => Close();
        LoginListener.InstanceOrNull?.OnLogin.AddListener(UpdateUserName);
    }

    // Signed out, the place of the name says why.
    protected override void OnFrame()
    {
        // Checked on each frame, so the text follows the connection as it comes and goes.
        if (SocialUser.Document is null)
        {
            txtUserName.Text = Device.IsOnline ? Waiting : Unreachable;
        }
    }

    protected override void OnDestroy() => LoginListener.InstanceOrNull?.OnLogin.RemoveListener(UpdateUserName);
}
