/*
 * Reads the player's id from the credential that the device's sign-in answers, and keeps that
 * credential for the name. GetProviderId therefore has to run before OnLoginSuccess, which offers
 * the full name only while the user document has no name field.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Signs in with the device's account, whose name for the player fills an empty profile.</summary>
public sealed class SocialAppleLoginButton : SocialBasicLoginButton
{
    private AppleCredential? _lastAppleSigninCredential;

    public override SignInType SignInType => SignInType.Apple;

    public override string GetProviderId(FieldMap ProviderToken)
    {
        // Data of another type becomes null here, which gives an empty id and no name later.
        _lastAppleSigninCredential = ProviderToken.GetValueOrDefault(Answer.DataKey) as AppleCredential;
        return _lastAppleSigninCredential?.UserId ?? "";
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        if (NeedsName && _lastAppleSigninCredential is { } credential)
        {
            AdoptName(credential.GetFullName());
        }
    }
}
