/*
 * Decides what a provider's identity means for the current account. OnSignInClicked obtains the
 * identity and FindOwner looks up its owner, which leads to one of three ends: Adopt when nobody
 * owns it, plain success when the player does, and OfferSwitch when another account does. Deleting
 * asks up to two questions, then clears the account and the device's data and signs in as a guest.
 * Requests and questions answer through callbacks, so the state is checked again where it may have
 * changed meanwhile.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

// Linking a provider, switching to the account that owns it, and deleting the account.
public sealed partial class SocialLoginButtonManager
{
    public required Template SwitchAccountConfirmNode { get; init; }

    public Template? DeleteAccountConfirmNode { get; init; }

    public Template? DeleteAccountDoubleConfirmNode { get; init; }

    public void OnSignInClicked(SocialBasicLoginButton loginButton)
    {
        if (!SocialUser.IsReady)
        {
            return;
        }

        // Both fields are set before the request, since its answer comes through a callback; the
        // switch flag drops what an earlier click left.
        RecentLoginButton = loginButton;
        _onSwitchAccount = false;
        Logger.Log($"OnSignInClicked {loginButton.SignInType}");
        SocialPopupController.Delegate?.ShowLoadingPanel(true);
        LoginManager.instance.AuthToProvider(loginButton.SignInType, identity =>
        {
            SocialPopupController.Delegate?.ShowLoadingPanel(false);
            // Success alone is not enough: an answer whose data is null or empty text counts as a
            // failure.
            if (Answer.IsSuccess(identity) && identity.GetValueOrDefault(Answer.DataKey) is not (null or ""))
            {
                FindOwner(loginButton, identity);
            }
            else
            {
                TellFailure(loginButton);
            }
        });
    }

    public void OnDeleteAccountClicked()
    {
        if (!SocialUser.IsReady)
        {
            return;
        }

        RecentLoginButton = null;
        // Without the first template the deletion starts at once, and the second question is not
        // asked even if there is one.
        if (DeleteAccountConfirmNode is not { } first)
        {
            DeleteAccount();
            return;
        }

        // The second question waits until the first has gone.
        SocialConfirmManager.Ask(first, () =>
        {
            if (DeleteAccountDoubleConfirmNode is { } second)
            {
                FollowUp(() => SocialConfirmManager.Ask(second, DeleteAccount));
            }
            else
            {
                DeleteAccount();
            }
        });
    }

    /// <summary>Deletes without asking, and starts over as the device's own guest.</summary>
    public void DeleteAccount()
    {
        // Checked again because the user document may have gone while the questions were open.
        if (!SocialUser.IsReady)
        {
            return;
        }

        UserManager.instance.DeleteAccount(deleted =>
        {
            if (!deleted)
            {
                Logger.Log("Delete account failed");
                return;
            }

            // Local state is cleared only after the server has confirmed, so a failed deletion
            // leaves the device as it was. The guest sign-in comes last, when the old session,
            // flags and data are gone.
            LoginManager.instance.SignOut();
            SocialBasicLoginButton.ResetAllLogoutProviderStatus();
            SocialAccountData.DeleteDeviceDataForAccountDeletion();
            LoginWithGuest();
        });
    }

    /// <summary>Without a question to ask, the answer is yes.</summary>
    private static void Confirm(Template? question, Action yes, Action? no = null)
    {
        if (question is null)
        {
            yes();
        }
        else
        {
            SocialConfirmManager.Ask(question, yes, no);
        }
    }

    private static void TellFailure(SocialBasicLoginButton button)
    {
        // A button without this template fails without a notice.
        if (button.LoginFailedConfirmNode is { } notice)
        {
            SocialConfirmManager.Ask(notice);
        }
    }

    private static void SignInAnew(SignInType type, FieldMap identity)
    {
        LoginManager.instance.SignOut();
        LoginManager.instance.SignIn(type, identity);
    }

    private void FollowUp(Action ask) => After(SocialConfirmManager.FollowUpSeconds, ask);

    private void FindOwner(SocialBasicLoginButton button, FieldMap identity)
    {
        var providerId = button.GetProviderId(identity);
        // Both requests must succeed before anything is decided, even when nobody owns the
        // identity. The first tells whether an owner exists, the second who it is.
        UserManager.instance.CheckUserProvider(button.SignInType, providerId, OrFail(check =>
            UserManager.instance.GetUserInfo(button.SignInType, providerId, OrFail(found =>
            {
                var owner = found.GetValueOrDefault(Answer.DataKey) as FieldMap;
                if (check.GetValueOrDefault("exist") is not true)
                {
                    // Example: "exist" false leads here. With "exist" true and the player's own
                    // id, the button only reports success; with another id, or owner data that is
                    // no map, the switch is offered.
                    Adopt(button, identity);
                }
                else if (owner.TextOf(UserManager.UserIdField) == SocialUser.Id)
                {
                    button.OnLoginSuccess();
                }
                else
                {
                    OfferSwitch(button, identity, owner);
                }
            }))));

        // Wraps a step so that it runs only on a successful answer; a failure at either request
        // ends in the same notice.
        Action<FieldMap> OrFail(Action<FieldMap> next) => answer =>
        {
            if (Answer.IsSuccess(answer))
            {
                next(answer);
            }
            else
            {
                Logger.Log("OnSignInClicked GetUserInfo success false");
                TellFailure(button);
            }
        };
    }

    private void OfferSwitch(SocialBasicLoginButton button, FieldMap identity, FieldMap? owner)
    {
        // The fallback serves a missing or null name, while an empty one stays empty. The level
        // sits in a nested map and reads as 0 when the map or the number is missing.
        var name = owner?.GetValueOrDefault(UserManager.DisplayNameField) ?? "NoName";
        var level = (owner?.GetValueOrDefault(SocialAccountData.GameDataField) as FieldMap).WholeOf(SocialAccountData.LevelKey);
        SocialConfirmManager.Ask(
            SwitchAccountConfirmNode,
            yes: () =>
            {
                // Set before the sign-in starts, so that it already holds when the login's result
                // arrives.
                _onSwitchAccount = true;
                AutoLoginResetStepCount();
                SignInAnew(button.SignInType, identity);
            },
            no: () =>
            {
                // Refusing also ends the provider's session. The notice goes through FollowUp, so
                // it waits until this question has gone.
                button.LogoutProvider();
                FollowUp(() => TellFailure(button));
            });
        // The details and the body text come after Ask, as they are meant for the question just
        // put up.
        SocialConfirmManager.UpdateDetail(new() { [UserManager.DisplayNameField] = name, [SocialAccountData.LevelKey] = level });
        SocialConfirmManager.SetBodyText($"User: {name} \nLevel: {level}");
    }

    /// <summary>Gives an identity that nobody owns to this account or, if that has one of the provider's already, to a new one.</summary>
    private void Adopt(SocialBasicLoginButton button, FieldMap identity)
    {
        // The account can hold one identity per provider, and the field counts even if the player
        // logged out here. A second identity therefore needs a new account.
        if (SocialUser.Has(SignInConst.SignInUserKeys[button.SignInType]))
        {
            Confirm(
                button.CreateNewAccountWithNewProviderConfirmNode,
                yes: () =>
                {
                    SignInAnew(button.SignInType, identity);
                    // The flags belong to the device, not to an account, so without this the new
                    // account would inherit the old one's logouts.
                    SocialBasicLoginButton.ResetAllLogoutProviderStatus();
                },
                no: () => FollowUp(() => TellFailure(button)));
        }
        else if (SocialUser.IsReady)
        {
            LoginManager.instance.LinkToProvider(button.SignInType, identity);
        }

        // Runs straight after the question is put up, without waiting for its answer.
        button.UpdateSignInButton();
    }
}
