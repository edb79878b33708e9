using Pebblix.Platform;

namespace Pebblix.SocialCore;

/// <summary>Logs in to the social network and asks it about the player, reporting to one screen at a time.</summary>
public sealed class FacebookManager(SocialNetworkService network) : SocialComponent<FacebookManager>
{
    private static readonly string[] Permissions = [SocialNetworkService.ProfilePermission, "email"];
    private static readonly string[] DefaultProfileFields = ["id", "name"];

    public SocialNetworkLogin? accessToken { get; private set; }

    public bool IsLoggedIn => network.IsLoggedIn;

    public IFacebookDelegate? callback { get; set; }

    public PlainEvent OnLoggedIn { get; } = new();

    public PlainEvent OnLoginError { get; } = new();

    public PlainEvent OnLoginCancel { get; } = new();

    /// <summary>Shows the network's panel unless the player is logged in already. Answers null after an error or a cancel.</summary>
    public void LogIn(Action<SocialNetworkLogin?>? onLoggedIn = null)
    {
        if (network.IsLoggedIn)
        {
            Accept(network.Login, onLoggedIn);
        }
        else
        {
            network.LogIn(Permissions, result => AuthCallback(result, onLoggedIn));
        }
    }

    public void LogOut()
    {
        network.LogOut();
        accessToken = null;
        callback?.OnFBLoggedOut();
    }

    public void FetchAvatar(string? facebookUserId)
    {
        if (string.IsNullOrEmpty(facebookUserId))
        {
            callback?.OnFBFetchAvatar(false, null);
        }
        else
        {
            network.Get($"/{facebookUserId}/picture?type=large", OnAvatarPhotoCallback);
        }
    }

    public void FetchUserProfile(IEnumerable<string>? fields = null)
    {
        if (network.IsLoggedIn)
        {
            network.Get("/me?fields=" + string.Join(',', fields ?? DefaultProfileFields), OnFetchProfileCallback);
        }
        else
        {
            callback?.OnFBFetchUserProfile(false, null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (network.IsInitialized)
        {
            network.ActivateApp();
        }
        else
        {
            network.Initialize(InitCallback, OnHideGame);
        }
    }

    private static void OnHideGame(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    private static bool Succeeded(SocialNetworkResult result)
    {
        var succeeded = string.IsNullOrEmpty(result.Error) && !result.Cancelled;
        if (!succeeded)
        {
            Logger.Log(result.Error);
        }

        return succeeded;
    }

    private void InitCallback()
    {
        if (network.IsInitialized)
        {
            network.ActivateApp();
        }
        else
        {
            Logger.Log("Failed to Initialize the Facebook SDK");
        }
    }

    private void AuthCallback(SocialNetworkResult result, Action<SocialNetworkLogin?>? onLoggedIn)
    {
        if (!network.IsLoggedIn && !string.IsNullOrEmpty(result.Error))
        {
            Logger.Log("FB: error");
            callback?.OnFBLoggedInError(result.Error);
            OnLoginError.Invoke();
            onLoggedIn?.Invoke(null);
        }
        else if (!network.IsLoggedIn && result.Cancelled)
        {
            Logger.Log("FB: User cancel");
            callback?.OnFBLoggedInCancel();
            OnLoginCancel.Invoke();
            onLoggedIn?.Invoke(null);
        }
        else
        {
            Logger.Log("FB: Logged In");
            Accept(result.Login ?? network.Login, onLoggedIn);
        }
    }

    private void Accept(SocialNetworkLogin? login, Action<SocialNetworkLogin?>? onLoggedIn)
    {
        accessToken = login;
        callback?.OnFBLoggedIn(login);
        OnLoggedIn.Invoke();
        onLoggedIn?.Invoke(login);
    }

    private void OnAvatarPhotoCallback(SocialNetworkResult result)
    {
        var success = Succeeded(result);
        callback?.OnFBFetchAvatar(success, result.Picture);
    }

    private void OnFetchProfileCallback(SocialNetworkResult result)
    {
        var success = Succeeded(result);
        callback?.OnFBFetchUserProfile(success, result.Fields);
    }
}
