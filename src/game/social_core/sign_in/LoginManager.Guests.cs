/*
 * Runs the sign-ins that SignIn starts, with IsLoggingIn already set, when a type has no provider.
 * Both send the installation's secret and end in Authenticate, which sets the user, runs the
 * remember callback and loads the user document. The guest first trades its id for a token, and a
 * failure there must reach OnLoginFailed, or IsLoggingIn stays set and later sign-ins are refused.
 */
using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>The two sign-ins that need no provider.</summary>
public sealed partial class LoginManager
{
    private const string GuestTokenFunction = "generateAccessToken";

    private void SignInWithAnonymous()
    {
        Logger.Log("Signing in to anonymous");
        Authenticate(
            "SignInWithAnonymous",
            SignInType.Anonymous,
            Auth.SignInAnonymouslyAsync(Installation.Secret),
            () => new AnonymousLogin().SignIn(Answer.Success(), null, null));
    }

    private void SignInWithGuest(FieldMap? authData)
    {
        Logger.Log("Signing in to guest");
        // A missing, empty or non-string guestId falls back to the device's id without hyphens and
        // in lower case, so "AB-12" becomes "ab12".
        var guestId = authData?.GetValueOrDefault("guestId") is string { Length: > 0 } given ? given : Installation.GuestId;
        var arguments = new FieldMap { ["uid"] = guestId, ["secret"] = Installation.Secret };
        WhenDone(BackendClient.Current.CallFunctionAsync(GuestTokenFunction, arguments), request =>
        {
            if (request is { IsCompletedSuccessfully: true, Result: FieldMap answer }
                && answer.GetValueOrDefault("accessToken") is string { Length: > 0 } token)
            {
                Authenticate(
                    "SignInWithGuest",
                    SignInType.Guest,
                    Auth.SignInWithCustomTokenAsync(token),
                    () => new GuestLogin().SignIn(Answer.Success(), null, null));
            }
            else
            {
                Logger.LogError("SignInWithGuest: get accesstoken failed.");
                OnLoginFailed();
            }
        });
    }
}
