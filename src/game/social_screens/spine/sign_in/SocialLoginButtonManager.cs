using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>The sign-in node: it keeps the player signed in, links and switches accounts, and starts the cloud sync.</summary>
/// <remarks>A scene has one, always active. A second would push the old progress over an account that was just switched to.</remarks>
public sealed partial class SocialLoginButtonManager : SocialServiceNode
{
    private const float CountryDetectionDelay = 1;

    private bool _needToInit = true;
    private bool _needToCheckInternetConnection;
    private bool _onSwitchAccount;
    private Step AutoLoginStep;

    /// <summary>What the silent sign-in tries next.</summary>
    private enum Step
    {
        LastProvider,
        Guest,
        Nothing,
    }

    /// <summary>Raised after every successful sign-in, when the device's progress is the account's.</summary>
    public event Action? SignedIn;

    public static SocialLoginButtonManager? GetInstance() => SocialServicesAdvanceManager.GetSocialLoginButtonManager();

    public static bool HasInternet() => Device.IsOnline;

    public bool NeedToCheckInternetConnection() => _needToCheckInternetConnection;

    public void AutoLoginResetStepCount() => AutoLoginStep = Step.LastProvider;

    /// <summary>Takes the next step of the silent sign-in: the provider used last, then the guest, then nothing.</summary>
    public void AutoLogin()
    {
        InitIfNeed();
        if (!SocialServicesConstant.IsEnabled)
        {
            return;
        }

        _needToCheckInternetConnection = true;
        if (AutoLoginStep == Step.LastProvider && LastProvider() is var (type, authData))
        {
            Logger.Log($"LoginManager signin with {type}");
            AutoLoginStep = Step.Guest;
            LoginManager.instance.SignIn(type, authData);
        }
        else if (AutoLoginStep != Step.Nothing)
        {
            LoginWithGuest();
        }
    }

    /// <summary>Signs in to the account that this device used last, or else to its own.</summary>
    public void LoginWithGuest()
    {
        InitIfNeed();
        if (SocialServicesConstant.IsEnabled)
        {
            AutoLoginStep = Step.Nothing;
            var lastId = LoginManager.LastLoginInfo.TextOf(UserManager.UserIdField);
            LoginManager.instance.SignIn(SignInType.Guest, lastId == "" ? null : new() { ["guestId"] = lastId });
        }
    }

    /// <summary>Starts afresh if the player is signed out, or was accepted by the backend but never got the user document.</summary>
    public void CheckInternetConnection()
    {
        if ((!LoginManager.IsLoggedIn || !SocialUser.Has(UserManager.UserIdField)) && !LoginManager.IsLoggingIn && HasInternet())
        {
            AutoLoginResetStepCount();
            AutoLogin();
        }
    }

    public void OnLoginSuccess()
    {
        TakeRecentButton()?.OnLoginSuccess();
        Logger.Log("LoginManager OnLoginSuccess");
        UpdateAccountStatus();
        var switched = _onSwitchAccount;
        _onSwitchAccount = false;
        if (!SocialServicesConstant.IsEnabled)
        {
            return;
        }

        if (!SocialUser.Has(SocialUser.CountryField))
        {
            After(CountryDetectionDelay, () => SocialSetupProfileManager.DetectAndSetCountryIfExist(null));
        }

        if (switched)
        {
            TakeOverAccountProgress();
        }
        else
        {
            SocialAccountData.SyncDataWithServerData();
        }

        NotificationDot.RefreshAllNotificationDots();
        SignedIn?.Invoke();
    }

    public void OnLoginFailed()
    {
        // If only the document failed to load, the retry reaches the new account, and must not sync the old progress into it.
        _onSwitchAccount &= LoginManager.IsLoggedIn;
        UpdateAccountStatus();
        Logger.Log("LoginManager OnLoginFailed");
        AutoLogin();
    }

    public void OnLinkSuccess()
    {
        _onSwitchAccount = false;
        TakeRecentButton()?.OnLinkSuccess();
        UpdateAccountStatus();
        SocialAccountData.SyncDataWithServerData();
        Logger.Log("LoginManager OnLinkSuccess");
    }

    public void OnLinkFailed()
    {
        _onSwitchAccount = false;
        UpdateAccountStatus();
        Logger.Log("LoginManager OnLinkFailed");
    }

    public void OnLogout()
    {
        UpdateAccountStatus();
        Logger.Log("LoginManager OnLogout");
    }

    protected override void OnCreate() => InitIfNeed();

    protected override void OnDestroy()
    {
        LoginListener.InstanceOrNull?.OnLogin.RemoveListener(OnLogin);
        LoginListener.InstanceOrNull?.OnLink.RemoveListener(OnLink);
        LoginListener.InstanceOrNull?.OnLogout.RemoveListener(OnLogout);
        LoginManager.AccountEnding.RemoveListener(ForgetCachedAnswers);
    }

    private static (SignInType Type, FieldMap? AuthData)? LastProvider()
    {
        var last = LoginManager.LastLoginInfo;
        return last?.GetValueOrDefault(SignInConst.SignInTypeKey) switch
        {
            SignInType.GameCenter => (SignInType.GameCenter, null),
            SignInType.Facebook when last.TextOf(FacebookLogin.ACCESS_TOKEN_KEY) is not "" and var token =>
                (SignInType.Facebook, Answer.Of(token)),
            _ => null,
        };
    }

    private static void TakeOverAccountProgress()
    {
        SocialBasicLoginButton.ResetAllLogoutProviderStatus();
        if (SocialUser.Document?.GetValueOrDefault(SocialAccountData.GameDataField) is FieldMap)
        {
            SocialAccountData.DeleteDeviceData();
        }
        else
        {
            // With nothing to pull, nothing else would redraw the screens after the wipe.
            SocialAccountData.DeleteDeviceDataForAccountDeletion();
        }

        SocialAccountData.PullPlayerDataFromServer();
    }

    /// <summary>The cache keys do not name the account that asked.</summary>
    private static void ForgetCachedAnswers()
    {
        LeaderboardController.ClearCaching();
        GuildManager.InstanceOrNull?.Caching.Clear();
    }

    private void InitIfNeed()
    {
        if (_needToInit && LoginListener.InstanceOrNull is { } listener)
        {
            _needToInit = false;
            listener.OnLogin.AddListener(OnLogin);
            listener.OnLink.AddListener(OnLink);
            listener.OnLogout.AddListener(OnLogout);
            LoginManager.AccountEnding.AddListener(ForgetCachedAnswers);
        }
    }

    private void OnLogin(bool success) => (success ? OnLoginSuccess : (Action)OnLoginFailed)();

    private void OnLink(bool success) => (success ? OnLinkSuccess : (Action)OnLinkFailed)();

    private void After(float realSeconds, Action action) => Tween.Delay(realSeconds, action).SetTarget(this);
}
