/*
 * Keeps the account screen's buttons in step with the user document. The OnAdd methods turn plain
 * button nodes into provider buttons and list them, and OnShow, OnDismiss and UpdateAccountStatus
 * pass over that list. RecentLoginButton is shared with the sign-in and deletion code: a click
 * sets it, and dismissing the screen or taking it clears it.
 */
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

// The profile button, the delete button and the providers' buttons.
public sealed partial class SocialLoginButtonManager
{
    private readonly List<SocialBasicLoginButton> _allLoginButtons = [];

    /// <summary>The button whose provider's sign-in is under way.</summary>
    private SocialBasicLoginButton? RecentLoginButton;

    public Button? SetProfileButton { get; init; }

    public Label? SetProfileText { get; init; }

    public Button? DeleteAccountButton { get; init; }

    public IReadOnlyList<SocialBasicLoginButton> AllLoginButtons => _allLoginButtons;

    public SocialBasicLoginButton OnAddFacebookLoginButton(Node targetObject) => AddLoginButton<SocialFacebookLoginButton>(targetObject);

    public SocialBasicLoginButton OnAddAppleLoginButton(Node targetObject) => AddLoginButton<SocialAppleLoginButton>(targetObject);

    public SocialBasicLoginButton OnAddGameCenterLoginButton(Node targetObject) =>
        AddLoginButton<SocialGameCenterLoginButton>(targetObject);

    public override void OnShow()
    {
        // Comes first, so that the updates and the buttons' OnEnter find the node initialised.
        InitIfNeed();
        UpdateAccountStatus();
        _allLoginButtons.ForEach(button => button.OnEnter());
    }

    public override void OnDismiss()
    {
        _allLoginButtons.ForEach(button => button.OnExit());
        // After this TakeRecentButton answers null, so a login that ends later is not credited to
        // a button.
        RecentLoginButton = null;
    }

    public void UpdateAccountStatus()
    {
        UpdatePlayerProfileButton();
        UpdateDeleteAccountButton();
        _allLoginButtons.ForEach(button => button.UpdateSignInButton());
    }

    public void UpdatePlayerProfileButton()
    {
        SetProfileButton?.Interactable = SocialUser.IsReady;
        if (SocialUser.IsReady)
        {
            // Until the account is ready the caption keeps its last text. The prompt shows only
            // when the name field is missing.
            SetProfileText?.Text = SocialUser.Has(UserManager.DisplayNameField) ? SocialUser.DisplayName : "Setup Profile";
        }
    }

    public void UpdateDeleteAccountButton() => DeleteAccountButton?.Interactable = SocialUser.IsReady;

    private SocialBasicLoginButton? TakeRecentButton()
    {
        // Reading also clears, so a second call without a new click gets null.
        var button = RecentLoginButton;
        RecentLoginButton = null;
        return button;
    }

    /// <summary>Makes a provider's button of a plain one. A provider that has one already keeps it.</summary>
    private T AddLoginButton<T>(Node target)
        where T : SocialBasicLoginButton, new()
    {
        // The search goes by type, not by node: adding the same provider on another node logs an
        // error, returns the first button and leaves the new node as it was.
        if (_allLoginButtons.OfType<T>().FirstOrDefault() is { } listed)
        {
            Logger.LogError($"{typeof(T).Name}({listed.Node.Name}) has already added on list. Let remove on list before create one new");
            return listed;
        }

        var added = target.GetOrAdd<T>();
        // The manager is set before SetupButton subscribes the click, because a click hands the
        // sign-in to it. The component may already have been on the node, which SetupButton allows
        // for.
        added.LoginButtonManager = this;
        added.SetupButton();
        _allLoginButtons.Add(added);
        return added;
    }
}
