/*
 * Starts the backend client and waits for its answer; only a successful start creates the crash
 * reporter and the push listeners, and OnDestroy disposes the reporter.
 */
using Pebblix.Platform;

namespace Molvar.FirebaseService;

/// <summary>Brings up crash reporting after its own check of the backend client, and logs what push messaging receives.</summary>
public sealed class CrashlyticsInit : Component
{
    /// <summary>
    /// Null unless the check succeeded, hence the conditional call in OnDestroy.
    /// </summary>
    private CrashReporter? _reporter;

    protected override void OnCreate() => Scenes.Keep(Node);

    protected override void OnStart() => BackendClient.Current.WhenDone(BackendClient.Current.StartAsync(), OnChecked);

    protected override void OnDestroy() => _reporter?.Dispose();

    private void OnChecked(Task<bool> check)
    {
        // A failed or cancelled check is treated like an answer of false.
        if (check is not { IsCompletedSuccessfully: true, Result: true })
        {
            Log.Error("Could not resolve all Firebase dependencies: Unavailable");
            return;
        }

        _reporter = new CrashReporter();
        // The token's arrival is logged without the token.
        PushMessaging.Current.Listen(
            _ => Log.Info("Received a registration token."),
            message => Log.Info("Received a new message from: " + message.From));
    }
}
