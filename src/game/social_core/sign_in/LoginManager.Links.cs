/*
 * Links a provider in two stages. LinkToProvider hands over to the provider object;
 * StartLinkToProvider takes the provider's credential, links it at the backend and writes the
 * identity to the user document. Failures and success alike are announced through FinishLink on
 * OnLink.
 */
using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>Adding a provider's identity to the signed-in account.</summary>
public sealed partial class LoginManager
{
    /// <param name="authData">The provider's answer, without which it is asked first.</param>
    public void LinkToProvider(SignInType type, FieldMap? authData = null)
    {
        if (Utils.GetLoginProvider(type) is { } provider)
        {
            provider.LinkProvider(authData, null, () => FinishLink(false));
            return;
        }

        // Guest and Anonymous have a user key but no provider, so they give the first message; a
        // type outside the table gives the second.
        Logger.LogError(SignInConst.SignInUserKeys.ContainsKey(type)
            ? "LinkToProvider: wrong type"
            : "LinkToProvider: SignInConst.SignInUserKeys type not found");
        FinishLink(false);
    }

    /// <summary>The providers' way in.</summary>
    public void StartLinkToProvider(SignInType type, Credential credential, AuthClient auth)
    {
        if (auth.CurrentUser is null)
        {
            FinishLink(false);
            return;
        }

        WhenDone(auth.LinkAsync(credential), link =>
        {
            // The failure test comes first because reading Result of a failed task would throw.
            if (link.LogIfFailed("CoLinkToProvider") || !IsStillSignedIn(link.Result))
            {
                FinishLink(false);
                return;
            }

            SetUser(link.Result);
            UserManager.instance.UpdateProfile(IdentityFields(type, link.Result), written =>
            {
                if (!written)
                {
                    Logger.LogError("OnLinked UpdateProfile failed.");
                }

                // A false here means only the document write failed; the backend has accepted the
                // link by then.
                FinishLink(written);
            });
        });
    }

    private static void FinishLink(bool success) => LoginListener.InstanceOrNull?.OnLink.Invoke(success);
}
