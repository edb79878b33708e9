using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>The basic demonstration's shell: the sign-in window until somebody signs in, and then the tabs.</summary>
/// <param name="tab">Its children are the tab buttons.</param>
/// <param name="window">Its children are the tabs' windows, in the same order.</param>
/// <param name="testRunCover">Shown while test users are being made.</param>
public sealed partial class SocialUIDemo(Node tab, Node window, Node signInWindow, SocialProfileDemo profileUI, Node testRunCover)
    : Component
{
    private const int NoTab = -1;

    private int _currentTab = NoTab;

    public void SignInWithGuest() => LoginManager.instance.SignIn(SignInType.Guest);

    public void SignInWithFacebook() => LoginManager.instance.SignIn(SignInType.Facebook);

    public void SignInWithApple() => LoginManager.instance.SignIn(SignInType.Apple);

    public void SignInWithGameCenter() => LoginManager.instance.SignIn(SignInType.GameCenter);

    public void SignInWithLast()
    {
        if (LoginManager.LastLoginInfo is not { } last || last.GetValueOrDefault(SignInConst.SignInTypeKey) is not SignInType type)
        {
            Logger.Log("Dont have login info");
            return;
        }

        // The record's other entries are the provider's tokens.
        foreach (var (key, value) in last.Where(entry => entry.Key is SignInConst.SignInTypeKey or UserManager.UserIdField))
        {
            Logger.Log($"{key}: {value}");
        }

        LoginManager.instance.SignIn(type);
    }

    public void OnSignedIn(bool success)
    {
        if (!success)
        {
            Logger.Log("Login failed.");
            AutoCreateTesting = false;
        }
        else if (AutoCreateTesting)
        {
            StartRoutine(NameTestUser());
        }
        else
        {
            ShowShell(signedIn: true);
            profileUI.UpdateInfo();
        }
    }

    public void OnSignedOut()
    {
        if (!AutoCreateTesting)
        {
            _currentTab = NoTab;
            ShowShell(signedIn: false);
        }
    }

    public void ChangeTab(int newTab)
    {
        _currentTab = newTab;
        DrawWindows();
    }

    protected override void OnCreate()
    {
        ShowShell(signedIn: false);
        LoginListener.InstanceOrNull?.OnLogin.AddListener(OnSignedIn);
        LoginListener.InstanceOrNull?.OnLogout.AddListener(OnSignedOut);
        FirebaseManager.FirebaseInitEvent.AddListener(OnInitFirebase);
    }

    // The backend is usually up before the first scene, and its event is not repeated.
    protected override void OnStart()
    {
        if (FirebaseManager.IsInitialized)
        {
            OnInitFirebase(true);
        }
    }

    protected override void OnDestroy()
    {
        LoginListener.InstanceOrNull?.OnLogin.RemoveListener(OnSignedIn);
        LoginListener.InstanceOrNull?.OnLogout.RemoveListener(OnSignedOut);
        FirebaseManager.FirebaseInitEvent.RemoveListener(OnInitFirebase);
    }

    private static void OnInitFirebase(bool success) => Logger.Log($"Firebase Initialized: {success}");

    private void ShowShell(bool signedIn)
    {
        tab.SetActive(signedIn);
        DrawWindows();
        signInWindow.SetActive(!signedIn);
    }

    private void DrawWindows()
    {
        foreach (var (index, each) in window.Children.Index())
        {
            each.SetActive(index == _currentTab);
        }

        foreach (var (index, each) in tab.Children.Index())
        {
            each.Require<Button>().Interactable = index != _currentTab;
        }
    }
}
