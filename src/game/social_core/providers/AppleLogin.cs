using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The sign-in with the device's account.</summary>
public sealed class AppleLogin() : ProviderLogin(SignInType.Apple, (ID_TOKEN_KEY, IdTokenField), (RAW_NONCE_KEY, RawNonceField))
{
    public const string ID_TOKEN_KEY = "AppleIdToken";
    public const string RAW_NONCE_KEY = "AppleRawNonce";

    private const string IdTokenField = "idToken";
    private const string RawNonceField = "rawNonce";

    public override void AuthToProvider(Action<FieldMap> callback)
    {
        if (AppleManager.InstanceOrNull is { } manager)
        {
            manager.SignIn(credential => callback(Answer.Of(credential)));
            return;
        }

        Logger.LogError("Please add AppleManager");
        callback(Answer.Failure());
    }

    public override FieldMap GetCredential(object? authData) => authData is AppleCredential account
        ? CredentialMap(new(ProviderIds.DeviceAccount, account.IdToken), new()
        {
            ["userId"] = account.UserId,
            [IdTokenField] = account.IdToken,
            [RawNonceField] = account.RawNonce,
            ["accessToken"] = account.AccessToken,
        })
        : CredentialMap(null, []);
}
