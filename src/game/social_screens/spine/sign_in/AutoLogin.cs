using System.Collections;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Starts the first silent sign-in once the backend is up.</summary>
public sealed class AutoLogin(SocialLoginButtonManager SLoginButtonManager) : Component
{
    protected override void OnStart() => StartRoutine(SignInWhenReady());

    private IEnumerator SignInWhenReady()
    {
        yield return Wait.Until(() => FirebaseManager.IsInitialized);
        SLoginButtonManager.AutoLoginResetStepCount();
        SLoginButtonManager.AutoLogin();
    }
}
