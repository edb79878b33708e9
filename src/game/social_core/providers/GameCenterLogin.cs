using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>The sign-in with the platform's game service. It always asks the provider, which never authenticates here.</summary>
public sealed class GameCenterLogin() : ProviderLogin(SignInType.GameCenter)
{
    public override void SignIn(FieldMap? authData, Action? onSuccess, Action? onFail) => base.SignIn(null, onSuccess, onFail);

    public override void LinkProvider(FieldMap? authData, Action? onSuccess, Action? onFail) => base.LinkProvider(null, onSuccess, onFail);

    public override void AuthToProvider(Action<FieldMap> callback)
    {
        if (GameCenterManager.InstanceOrNull is null)
        {
            Logger.LogError("Please add GameCenterManager");
        }

        callback(Answer.Failure());
    }

    public override FieldMap GetCredential(object? authData) => CredentialMap(authData as Credential, []);
}
