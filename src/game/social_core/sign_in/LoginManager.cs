using Pebblix.Platform;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Signs the player in and out, links providers, and announces every outcome on the <see cref="LoginListener"/>.</summary>
public sealed partial class LoginManager : SocialComponent<LoginManager>
{
    private static readonly StageLocal<Account> State = new();

    /// <summary>Set as soon as the backend has accepted the player, even if the user document then fails to load.</summary>
    public static BackendUser? CurrentUser => State.Value.User;

    public static bool IsLoggedIn => CurrentUser is not null;

    public static bool IsLoggingIn
    {
        get => State.Value.IsLoggingIn;
        private set => State.Value.IsLoggingIn = value;
    }

    /// <inheritdoc cref="Utils.LastLoginInfo"/>
    public static FieldMap? LastLoginInfo
    {
        get => Utils.LastLoginInfo;
        set => Utils.LastLoginInfo = value;
    }

    /// <summary>Raised just before the signed-in account goes or is replaced; the place to end whatever listens in its name.</summary>
    internal static PlainEvent AccountEnding => State.Value.Ending;

    private static AuthClient Auth => BackendClient.Current.Auth;

    /// <param name="authData">For a guest it may hold a "guestId"; for a provider its answer, without which it is asked first.</param>
    public void SignIn(SignInType type, FieldMap? authData = null)
    {
        if (RefusalOf(type) is { } refusal)
        {
            Logger.LogError(refusal);
            OnLoginFailed();
            return;
        }

        IsLoggingIn = true;
        if (Utils.GetLoginProvider(type) is { } provider)
        {
            provider.SignIn(authData, null, OnLoginFailed);
        }
        else if (type == SignInType.Guest)
        {
            SignInWithGuest(authData);
        }
        else
        {
            SignInWithAnonymous();
        }
    }

    /// <summary>The providers' way in. The callback runs once the backend has accepted the credential.</summary>
    public void SignInWithOtherProvider(SignInType type, Credential credential, AuthClient auth, Action callback) =>
        Authenticate("SignInWithOtherProvider", type, auth.SignInWithCredentialAsync(credential, Installation.Secret), callback);

    /// <summary>Authenticates with the provider alone, without the backend's sign-in.</summary>
    public void AuthToProvider(SignInType type, Action<FieldMap> callback)
    {
        if (Utils.GetLoginProvider(type) is { } provider)
        {
            provider.AuthToProvider(callback);
            return;
        }

        Logger.LogError("AuthToProvider: wrong type");
        callback(Answer.Failure());
    }

    /// <summary>Answers a fresh id token, or null.</summary>
    public void GetIdToken(Action<string?>? callback)
    {
        if (!IsLoggedIn)
        {
            callback?.Invoke(null);
            return;
        }

        WhenDone(Auth.GetIdTokenAsync(), request =>
        {
            var token = request.LogIfFailed("GetIdToken") ? null : request.Result;
            callback?.Invoke(token);
        });
    }

    public void SignOut()
    {
        SetUser(null);
        Auth.SignOut();
        LastLoginInfo = null;
        IsLoggingIn = false;
        LoginListener.InstanceOrNull?.OnLogout.Invoke();
        Logger.Log("User signed out successfully.");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsLoggingIn = false;
        Auth.SignedOutByServer += OnSignedOutByServer;
    }

    protected override void OnDestroy() => Auth.SignedOutByServer -= OnSignedOutByServer;

    private static string? RefusalOf(SignInType type) => type switch
    {
        _ when !FirebaseManager.IsInitialized => "SignIn: Please wait to Firebase App initiatlized.",
        _ when !SignInConst.SignInUserKeys.ContainsKey(type) => "SignIn: SignInConst.SignInUserKeys type not found",
        _ when IsLoggingIn => "SignIn: Is logging in",
        _ => null,
    };

    private static void SetUser(BackendUser? user)
    {
        if (CurrentUser is { } former && former.UserId != user?.UserId)
        {
            AccountEnding.Invoke();
            UserManager.InstanceOrNull?.SignOut();
        }

        State.Value.User = user;
    }

    /// <summary>The last sign-in record stays, so that the silent sign-in can come back to the same account.</summary>
    private static void OnSignedOutByServer()
    {
        if (IsLoggedIn)
        {
            SetUser(null);
            LoginListener.InstanceOrNull?.OnLogout.Invoke();
        }
    }

    /// <summary>The field of the user document that names this kind of sign-in; empty when the account has no such identity.</summary>
    private static FieldMap IdentityFields(SignInType type, BackendUser user)
    {
        var id = SignInConst.SignInProviderKeys.TryGetValue(type, out var provider)
            ? user.Providers.GetValueOrDefault(provider)
            : user.UserId;
        return id is null ? [] : new() { [SignInConst.SignInUserKeys[type]] = id };
    }

    private static void OnSignedIn(SignInType type, BackendUser user) => UserManager.instance.LoadUser((loaded, exists) =>
    {
        if (!loaded)
        {
            Logger.Log("OnSignedIn LoadUser failed.");
            OnLoginFailed();
            return;
        }

        Logger.Log($"User signed in. Has a user document: {exists}");
        if (UserManager.instance.CurrentUser?.ContainsKey(UserManager.UserIdField) == true)
        {
            Logger.Log("OnSignedIn LoadUser success.");
            Finish(true);
            return;
        }

        UserManager.instance.UpdateProfile(new(IdentityFields(type, user)) { [UserManager.UserIdField] = user.UserId }, written =>
        {
            Logger.Log(written ? "OnSignedIn UpdateProfile success." : "OnSignedIn UpdateProfile failed.");
            Finish(written);
        });
    });

    private static void OnLoginFailed() => Finish(false);

    private static void Finish(bool success)
    {
        IsLoggingIn = false;
        LoginListener.InstanceOrNull?.OnLogin.Invoke(success);
    }

    /// <summary>False when the player signed out or changed account between the server's answer and now.</summary>
    private static bool IsStillSignedIn(BackendUser user) => Auth.CurrentUser?.UserId == user.UserId;

    private void Authenticate(string operation, SignInType type, Task<BackendUser> request, Action remember) => WhenDone(request, _ =>
    {
        if (request.LogIfFailed(operation) || !IsStillSignedIn(request.Result))
        {
            OnLoginFailed();
            return;
        }

        SetUser(request.Result);
        remember();
        OnSignedIn(type, request.Result);
    });

    /// <summary>Who is signed in.</summary>
    private sealed class Account
    {
        public BackendUser? User { get; set; }

        public bool IsLoggingIn { get; set; }

        public PlainEvent Ending { get; } = new();
    }
}
