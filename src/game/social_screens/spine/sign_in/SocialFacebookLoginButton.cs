/*
 * Connects the network's manager to the shared button logic. While the sign-in screen is shown,
 * this button is the manager's callback. After a successful login it requests the profile if the
 * player has no name, and OnFBFetchUserProfile adopts the name that arrives.
 */
using Pebblix.Platform;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Signs in with the social network, whose name for the player fills an empty profile.</summary>
public sealed class SocialFacebookLoginButton : SocialBasicLoginButton, IFacebookDelegate
{
    public override SignInType SignInType => SignInType.Facebook;

    private static FacebookManager? Network => FacebookManager.InstanceOrNull;

    public override string GetProviderId(FieldMap ProviderToken) =>
        (ProviderToken.GetValueOrDefault(Answer.DataKey) as SocialNetworkLogin)?.UserId ?? "";

    public override void OnEnter()
    {
        base.OnEnter();
        Network?.callback = this;
    }

    public override void OnExit()
    {
        // Clears the callback only if it is still this button, so that another object's
        // registration survives.
        if (Network is { } network && network.callback == this)
        {
            network.callback = null;
        }
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        if (NeedsName && Network is { IsLoggedIn: true } network)
        {
            network.FetchUserProfile();
        }
    }

    public override void OnSignInButtonClicked()
    {
        // Ends the network's session on each click, so a sign-in that follows does not start from
        // the old one.
        LogoutProvider();
        base.OnSignInButtonClicked();
    }

    public override void LogoutProvider() => Network?.LogOut();

    public void OnFBFetchUserProfile(bool success, FieldMap? result)
    {
        // Asked again because the player may have set a name while the request ran. A result
        // without a name reads as empty text, which changes nothing.
        if (success && NeedsName)
        {
            AdoptName(result.TextOf("name"));
        }
    }
}
