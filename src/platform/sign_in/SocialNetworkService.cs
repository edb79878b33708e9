using Pebblix.Engine;

namespace Pebblix.Platform;

/// <summary>The social network as the game sees it: a login panel over the backend's accounts, and requests about a player.</summary>
/// <remarks>The login lives in memory only, so the game alone decides which token stays on the device.</remarks>
/// <param name="defaultPicture">Every account's picture: the network takes no uploads.</param>
public sealed class SocialNetworkService(ILoginPanel panel, Sprite? defaultPicture = null)
{
    public const string ProfilePermission = "public_profile";

    private const string ProfilePath = "/me?fields=";

    private Action<bool>? _onGameShown;
    private Action<SocialNetworkResult>? _waitingForLogin;
    private bool _mayReadProfile;

    public bool IsInitialized => _onGameShown is not null;

    public bool IsAppActive { get; private set; }

    public SocialNetworkLogin? Login { get; private set; }

    public bool IsLoggedIn => Login is not null;

    /// <param name="onGameShown">Told false when the panel covers the game, and true when it has gone.</param>
    public void Initialize(Action onInitialized, Action<bool> onGameShown)
    {
        _onGameShown = onGameShown;
        onInitialized();
    }

    public void ActivateApp() => IsAppActive = true;

    /// <summary>Opens the panel. A request made while it is open shares its outcome.</summary>
    public void LogIn(IReadOnlyList<string> permissions, Action<SocialNetworkResult> callback)
    {
        var isOpen = _waitingForLogin is not null;
        _waitingForLogin += callback;
        _mayReadProfile = permissions.Contains(ProfilePermission);
        if (!isOpen)
        {
            _onGameShown?.Invoke(false);
            panel.Open(new LoginPrompt(FinishLogin));
        }
    }

    public void LogOut() => Login = null;

    /// <summary>Answers "/me?fields=a,b" with those of the fields "id" and "name" that it asks for, and "/ID/picture".</summary>
    public void Get(string path, Action<SocialNetworkResult> callback)
    {
        if (path.Split('?')[0].EndsWith("/picture", StringComparison.Ordinal) && defaultPicture is not null)
        {
            callback(new() { Picture = defaultPicture });
        }
        else if (path.StartsWith(ProfilePath, StringComparison.Ordinal) && Login is { } login && _mayReadProfile)
        {
            BackendClient.Current.WhenDone(
                BackendClient.Current.SocialNetwork.GetProfileAsync(login.Token),
                request => callback(request.Exception is { } failure
                    ? new() { Error = failure.GetBaseException().Message }
                    : new() { Fields = Pick(request.Result, path[ProfilePath.Length..].Split(',')) }));
        }
        else
        {
            callback(new() { Error = "The social network has no answer to this request." });
        }
    }

    private static FieldMap Pick(SocialNetworkLogin profile, string[] fields) =>
        new FieldMap { ["id"] = profile.UserId, ["name"] = profile.Name }.Where(field => fields.Contains(field.Key)).ToDictionary();

    private void FinishLogin(SocialNetworkLogin? login)
    {
        var waiting = _waitingForLogin;
        _waitingForLogin = null;
        Login = login;
        panel.Close();
        _onGameShown?.Invoke(true);
        waiting?.Invoke(new() { Login = login, Cancelled = login is null });
    }
}
