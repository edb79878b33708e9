using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The sign-in with the player's account on the social network.</summary>
public sealed class FacebookLogin() : ProviderLogin(SignInType.Facebook, (ACCESS_TOKEN_KEY, TokenField))
{
    public const string ACCESS_TOKEN_KEY = "FacebookAccessToken";

    private const string TokenField = "accessToken";

    public override void AuthToProvider(Action<FieldMap> callback)
    {
        if (FacebookManager.InstanceOrNull is { } manager)
        {
            manager.LogIn(login => callback(Answer.Of(login)));
            return;
        }

        Logger.LogError("Please add FacebookManager");
        callback(Answer.Failure());
    }

    /// <param name="authData">A <see cref="SocialNetworkLogin"/>, or the text of a saved token.</param>
    public override FieldMap GetCredential(object? authData)
    {
        var (userId, token) = authData is SocialNetworkLogin login ? (login.UserId, login.Token) : ("", $"{authData}");
        return CredentialMap(new(ProviderIds.SocialNetwork, token), new() { ["userId"] = userId, [TokenField] = token });
    }
}
