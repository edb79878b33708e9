/*
 * Carries what the providers' buttons share: the click, the caption, the logged-out flag and the
 * adoption of a provider's name. SetupButton binds the component to a button, and a click then
 * either sets the flag or passes this button to the manager to sign in. The flag lives in the
 * preferences per provider, while the link itself is a field of the user document;
 * IsProviderActive combines the two. Subclasses supply the sign-in type and the player's id, and
 * extend the hooks for entering, leaving and success.
 */
using System.Globalization;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>A provider's button. Logging out only stops this device from counting the provider; the account stays linked.</summary>
public abstract class SocialBasicLoginButton : Component
{
    /// <summary>
    /// The provider's enum name follows this prefix, as in SocialDidLogoutApple, so renaming an
    /// enum value loses the flags stored under it.
    /// </summary>
    private const string LoggedOutPrefix = "SocialDidLogout";

    public SocialLoginButtonManager? LoginButtonManager { get; set; }

    public Button? LoginButton { get; private set; }

    public Label? LoginButton_Text { get; private set; }

    public string LoginButton_SignInString { get; set; } = "Sign in";

    public string LoginButton_SignOutString { get; set; } = "Log out";

    public Template? LoginFailedConfirmNode { get; set; }

    public Template? CreateNewAccountWithNewProviderConfirmNode { get; set; }

    public abstract SignInType SignInType { get; }

    public bool DidLogoutProvider
    {
        get => GetDidLogoutProvider(SignInType);
        set => SetDidLogoutProvider(SignInType, value);
    }

    /// <summary>
    /// Asks whether the field exists, not whether it has text: a stored empty name counts as a name
    /// and is not replaced.
    /// </summary>
    protected static bool NeedsName => SocialUser.Document is not null && !SocialUser.Has(UserManager.DisplayNameField);

    public static bool GetDidLogoutProvider(SignInType signInType) => Prefs.GetInt(LoggedOutPrefix + signInType) != 0;

    public static void SetDidLogoutProvider(SignInType signInType, bool didLogout) =>
        Prefs.SetInt(LoggedOutPrefix + signInType, didLogout ? 1 : 0);

    public static void ResetAllLogoutProviderStatus()
    {
        foreach (var type in SignInConst.SignInUserKeys.Keys)
        {
            SetDidLogoutProvider(type, false);
        }
    }

    /// <summary>The account is linked to the provider, and the player has not logged out of it here.</summary>
    public static bool IsProviderActive(SignInType type) => SocialUser.Has(SignInConst.SignInUserKeys[type]) && !GetDidLogoutProvider(type);

    public static void UpdatePlayerNameFromProviderToken(string? displayName, Action<bool>? callBack)
    {
        // An empty name, or no game hook to tell the length limit, is answered with false and
        // leaves the profile alone.
        if (string.IsNullOrEmpty(displayName) || SocialServicesConstant.Delegate is not { } game)
        {
            callBack?.Invoke(false);
            return;
        }

        var characters = new StringInfo(displayName);
        // Cuts by text elements, so that a letter with its combining accent is not split. With a
        // limit of 10, a name of 12 elements keeps 10 and one of 4 keeps 4; asking for more
        // elements than there are would throw.
        var name = characters.SubstringByTextElements(0, Math.Min(characters.LengthInTextElements, game.DisplayNameLimit()));
        UserManager.instance.UpdateProfile(new() { [UserManager.DisplayNameField] = name }, success =>
        {
            Logger.Log(success ? "Update info success" : "Update info fail");
            // The dots, the leaderboard and the callback are served after a failed update too.
            NotificationDot.RefreshNotificationDots(NotificationDot.NotificationType.SocialSetupProfile);
            LeaderboardController.PushChangedProfile();
            callBack?.Invoke(success);
        });
    }

    /// <summary>The provider's id of the player, from what its sign-in answered.</summary>
    public abstract string GetProviderId(FieldMap ProviderToken);

    public virtual void OnEnter() => UpdateSignInButton();

    public virtual void OnExit()
    {
    }

    public virtual void OnLoginSuccess()
    {
        // Must come before the button's update, which reads the flag to choose the caption.
        DidLogoutProvider = false;
        UpdateSignInButton();
    }

    public virtual void OnLinkSuccess() => OnLoginSuccess();

    public virtual void UpdateSignInButton()
    {
        LoginButton?.Interactable = SocialUser.IsReady;
        LoginButton_Text?.Text = SocialUser.IsReady && IsProviderActive(SignInType) ? LoginButton_SignOutString : LoginButton_SignInString;
    }

    public virtual void OnSignInButtonClicked()
    {
        if (!SocialUser.IsReady)
        {
            return;
        }

        // An active provider is only flagged as logged out. The next click finds it inactive and
        // runs the whole sign-in, which recognises the account as the player's own and clears the
        // flag through OnLoginSuccess.
        if (IsProviderActive(SignInType))
        {
            DidLogoutProvider = true;
            UpdateSignInButton();
        }
        else
        {
            LoginButtonManager?.OnSignInClicked(this);
        }
    }

    /// <summary>Ends the provider's own sign-in.</summary>
    public virtual void LogoutProvider()
    {
    }

    /// <summary>Takes over the button on the same object, if there is one.</summary>
    public void SetupButton()
    {
        // The null check keeps a second call from subscribing the click twice, which would handle
        // each press twice.
        if (LoginButton is null && Node.Get<Button>() is { } button)
        {
            LoginButton = button;
            LoginButton_Text = Node.GetInChildren<Label>(includeInactive: true);
            button.Clicked += OnSignInButtonClicked;
        }
    }

    /// <summary>
    /// The profile button is refreshed whether or not the name was taken over.
    /// </summary>
    protected void AdoptName(string name) => UpdatePlayerNameFromProviderToken(name, _ => LoginButtonManager?.UpdatePlayerProfileButton());
}
