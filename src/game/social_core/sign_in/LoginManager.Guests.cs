using Pebblix.Platform;
using Pebblix.Protocol;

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
        RequestGuestToken(authData?.GetValueOrDefault("guestId") is string { Length: > 0 } id ? id : Installation.GuestId, mayRenew: true);
    }

    private void RequestGuestToken(string guestId, bool mayRenew)
    {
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
            else if (mayRenew && request.Failure() is BackendException { Error: BackendError.PermissionDenied })
            {
                // The secret does not open this id and never will. Fall back on the installation's own guest, then on a new one.
                var wasOwn = guestId == Installation.GuestId;
                RequestGuestToken(wasOwn ? Installation.RenewGuestId() : Installation.GuestId, mayRenew: !wasOwn);
            }
            else
            {
                Logger.LogError("SignInWithGuest: get accesstoken failed.");
                OnLoginFailed();
            }
        });
    }
}
