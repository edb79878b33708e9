/*
 * Runs three separate sign-ins against the backend's Auth and keeps the user id that each one
 * gives in this run's UserIds. The anonymous one starts from OnStart through the readiness gate;
 * the other two run when called. Results come back through Backend.WhenDone, and an id is stored
 * only after success, so a failed attempt leaves the earlier id in place.
 */
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Molvar.FirebaseService;

/// <summary>
/// The framework's own sign-ins to the game's server. The anonymous one at every start never replaces the account that a player
/// signs in to.
/// </summary>
public sealed class FirebaseAuth : Component
{
    private static readonly StageLocal<UserIds> Current = new();

    /// <summary>Empty until the anonymous sign-in has succeeded.</summary>
    public static string userID => Current.Value.Anonymous;

    public static string userIDWithFacebook => Current.Value.SocialNetwork;

    public static string userIDWithGameCenter => Current.Value.GameService;

    private static BackendClient Backend => BackendClient.Current;

    /// <summary>The installation keeps one anonymous account across starts.</summary>
    public static void SignInAnonymously() => Backend.WhenDone(Backend.Auth.SignInAnonymouslyAsync(Installation.Secret), signIn =>
    {
        // UserOf has already logged a failure when it returns null, so nothing more is reported
        // here.
        if (UserOf(signIn, "SignInAnonymouslyAsync") is { } user)
        {
            Current.Value.Anonymous = user.UserId;
        }
    });

    /// <summary>The callback runs only on success.</summary>
    public static void SignInByFacebook(string accessToken, Action? callback) =>
        Backend.WhenDone(Backend.Auth.SignInWithCredentialAsync(new Credential(ProviderIds.SocialNetwork, accessToken)), signIn =>
        {
            if (UserOf(signIn, "SignInWithCredentialAsync") is { } user)
            {
                Log.Info("Curren firebase usser: " + Backend.Auth.CurrentUser?.UserId);
                Current.Value.SocialNetwork = user.UserId;
                // The id is stored first, so the callback can read userIDWithFacebook.
                callback?.Invoke();
            }
        });

    /// <summary>
    /// Two steps in a row: the game service gives a credential, then the backend signs in with it.
    /// The callback runs with null when either step fails, unlike that of SignInByFacebook, which
    /// stays silent. Without a service, NoGameService is asked instead.
    /// </summary>
    public static void SignInWithGameCenterAsync(Action<BackendUser?> callback, IGameService? service = null) =>
        Backend.WhenDone((service ?? new NoGameService()).GetCredentialAsync(), request =>
        {
            // Result may be read only after this test, since on a failed or cancelled task it
            // throws.
            if (request.IsCompletedSuccessfully)
            {
                Backend.WhenDone(Backend.Auth.SignInWithCredentialAsync(request.Result), signIn => HandleSignInWithUser(signIn, callback));
            }
            else
            {
                // A cancelled task has no Exception, so the message is then blank.
                Log.Info("GC Credential Task - Exception: " + request.Exception?.InnerException?.Message);
                callback(null);
            }
        });

    public static void HandleSignInWithUser(Task<BackendUser> task, Action<BackendUser?> callback)
    {
        // LogTaskCompletion must come first: it logs the outcome, and its true makes reading
        // Result harmless.
        var user = LogTaskCompletion(task, "Sign-in") ? task.Result : null;
        if (user is not null)
        {
            Log.Info(user.DisplayName + " signed in");
            Log.Info("Firebase Game Center auth completed | Game Center User ID:" + user.UserId);
            Current.Value.GameService = user.UserId;
        }
        else
        {
            Log.Info(task.IsCanceled
                ? "Firebase Game Center auth was canceled"
                : "Firebase Game Center auth failed - (Make sure login with GameCenter on Firebase console is enabled)");
        }

        callback(user);
    }

    /// <summary>True when the task has succeeded.</summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        // Cancellation needs its own branch because a cancelled task carries no Exception to test
        // for.
        if (task.IsCanceled)
        {
            Log.Info(operation + " canceled.");
        }
        else if (task.Exception is { } failure)
        {
            Log.Info(operation + " encounted an error.");
            // Flatten unpacks nested aggregates, so each underlying error gets its own log entry,
            // with the code in front when the backend raised it.
            foreach (var error in failure.Flatten().InnerExceptions)
            {
                Log.Info((error is BackendException { Error: var code } ? $"AuthError.{code}: " : "") + error.Message);
            }
        }
        else if (task.IsCompleted)
        {
            Log.Info(operation + " completed");
        }

        // A task still running reaches this point with nothing logged and gives false.
        return task.IsCompletedSuccessfully;
    }

    /// <summary>
    /// The gate runs the sign-in at once when the backend is up and otherwise queues it until the
    /// start event.
    /// </summary>
    protected override void OnStart() => FirebaseInstance.CheckAndTryInit(SignInAnonymously);

    private static BackendUser? UserOf(Task<BackendUser> signIn, string operation)
    {
        if (!signIn.IsCompletedSuccessfully)
        {
            var outcome = signIn.IsCanceled ? "was canceled." : $"encountered an error: {signIn.Exception?.InnerException?.Message}";
            Log.Error($"{operation} {outcome}");
            return null;
        }

        Log.Info($"User signed in successfully: {signIn.Result.DisplayName} ({signIn.Result.UserId})");
        return signIn.Result;
    }

    /// <summary>The ids that this run's sign-ins gave.</summary>
    private sealed class UserIds
    {
        public string Anonymous = "";
        public string SocialNetwork = "";
        public string GameService = "";
    }
}
