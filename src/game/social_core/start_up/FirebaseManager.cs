using System.Collections;
using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Starts the backend's client and tells the rest of the game when it can be used.</summary>
/// <param name="startClient">The client's start-up check; null for the real one.</param>
public sealed class FirebaseManager(Func<Task<bool>>? startClient = null) : SocialComponent<FirebaseManager>
{
    public const float RetryInitDelayTime = 60;

    private static readonly StageLocal<StartUp> State = new();

    public static bool IsInitialized => State.Value.Succeeded;

    /// <summary>Raised with false after every failed attempt, and once with true. Listeners may attach before the manager exists.</summary>
    public static BoolEvent FirebaseInitEvent => State.Value.Attempted;

    public static BackendUser? CurrentUser => LoginManager.CurrentUser;

    public static bool IsLoggedIn => CurrentUser is not null;

    /// <summary>When off, the scene starts <see cref="InitFirebaseApp"/> itself.</summary>
    public bool autoInit { get; init; } = true;

    public IEnumerator InitFirebaseApp()
    {
        while (!IsInitialized)
        {
            var check = TryStartClient();
            if (check is not null)
            {
                yield return check;
            }

            // Another run of this routine may have got there first, and success is announced only once.
            if (IsInitialized)
            {
                yield break;
            }

            var available = check is { IsCompletedSuccessfully: true, Result: true };
            if (check is not null && !available)
            {
                Logger.LogError($"Could not resolve all Firebase dependencies: {check.Failure()?.Message ?? "Unavailable"}");
            }

            OnFirebaseInitialized(available);
            if (!available)
            {
                yield return Wait.Seconds(RetryInitDelayTime);
            }
        }
    }

    /// <summary>Renames the signed-in account. While signed out the callback is not called.</summary>
    public void ChangeDisplayName(string newName, Action<bool>? callback = null)
    {
        if (!IsLoggedIn)
        {
            Logger.LogError("User not logged in.");
            return;
        }

        WhenDone(BackendClient.Current.Auth.SetDisplayNameAsync(newName), change =>
        {
            if (!change.IsCompletedSuccessfully)
            {
                Logger.LogError("OnChangeDisplayName failed.");
            }

            callback?.Invoke(change.IsCompletedSuccessfully);
        });
    }

    public void OnAddLeaderboardManager() => AddOnce<LeaderboardManager>();

    public void OnAddGuildManager() => AddOnce<GuildManager>();

    public void OnAddShareManager() => AddOnce<ShareManager>();

    public void OnAddMailManager() => AddOnce<MailManager>();

    public void OnAddFriendManager() => AddOnce<FriendManager>();

    protected override void OnStart()
    {
        if (autoInit)
        {
            StartRoutine(InitFirebaseApp());
        }
    }

    private static void OnFirebaseInitialized(bool success)
    {
        State.Value.Succeeded = success;
        FirebaseInitEvent.Invoke(success);
    }

    /// <summary>Puts an optional manager beside this one.</summary>
    private void AddOnce<TManager>()
        where TManager : Component, new()
    {
        if (Node.Get<TManager>() is null)
        {
            Node.Add(new TManager());
        }
        else
        {
            Logger.LogError($"{typeof(TManager).Name} has already added.");
        }
    }

    private Task<bool>? TryStartClient()
    {
        try
        {
            return startClient?.Invoke() ?? BackendClient.Current.StartAsync();
        }
        catch (Exception error)
        {
            Logger.LogError("FirebaseManager: InitFirebaseApp failed.");
            Logger.LogError(error);
            return null;
        }
    }

    /// <summary>How far the start has come.</summary>
    private sealed class StartUp
    {
        public bool Succeeded { get; set; }

        public BoolEvent Attempted { get; } = new();
    }
}
