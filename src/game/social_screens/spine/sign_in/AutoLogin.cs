using System.Collections;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Starts the first silent sign-in once the backend is up.</summary>
public sealed class AutoLogin(SocialLoginButtonManager SLoginButtonManager) : Component
{
    // The main scene's starts fill the step that they run in, and a new player's first level the next, both behind the
    // loading screen; the first sign-in, a good part of a frame itself, waits until after them.
    private const int StepsAfterStart = 2;

    protected override void OnStart() => StartRoutine(SignInWhenReady());

    private IEnumerator SignInWhenReady()
    {
        for (var step = 0; step < StepsAfterStart; step++)
        {
            yield return null;
        }

        yield return Wait.Until(() => FirebaseManager.IsInitialized);
        SLoginButtonManager.AutoLoginResetStepCount();
        SLoginButtonManager.AutoLogin();
    }
}
