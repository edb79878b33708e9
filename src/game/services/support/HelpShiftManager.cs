using Molvar.Ads;
using Pebblix.Platform;
using Pebblix.Services;

namespace Molvar.HelpShift;

/// <summary>
/// The game's own customer support: the FAQ popup over the questions and answers shipped with the game, and a mail to the
/// support address. It logs the player in once a run.
/// </summary>
public sealed class HelpShiftManager : SingletonMono<HelpShiftManager>
{
    /// <summary>The player has been logged in to support this run (isFailToLogin); a refused login clears it.</summary>
    private bool _loggedIn;
    private FaqPopup? _popup;

    public HelpShiftManager() => help = new SupportDesk(OpenPopup);

    public SupportDesk help { get; }

    public HelpShiftAppConfig? Config { get; set; }

    private bool isShowingHelpShift => _popup is { IsDestroyed: false };

    public void ShowFAQs(string UserID, string UserName, string Email)
    {
        (string Key, string Label, string Value)[] fields =
            [("userId", "id", UserID), ("userName", "UserName", UserName), ("userEmail", "Email", Email)];
        var identity = new Dictionary<string, string>();
        foreach (var (key, label, value) in fields.Where(entry => entry.Value != ""))
        {
            Log.Info($"HelpShiftManager Login with {label} {value}");
            identity[key] = value;
        }

        if (identity.Count > 0 && !_loggedIn)
        {
            _loggedIn = true;
            help.LogIn(identity);
        }

        ShowFAQs();
    }

    public void ShowFAQs()
    {
        Log.Info("HelpShiftManager ShowFAQs");
        help.ShowFaq();
    }

    public void ShowConversation()
    {
        Log.Info("HelpShiftManager ShowConversation");
        help.ShowConversation();
    }

    /// <summary>Lets the next opening log in again.</summary>
    public void AuthenticationFailedForUser(string reason)
    {
        _loggedIn = false;
        Log.Info("AuthenticationFailedForUser: " + reason);
    }

    protected override void OnCreate()
    {
        Scenes.Keep(Node);
        Config ??= GameSettings.Load<HelpShiftAppConfig>(HelpShiftAppConfig.Section);
        if (Config is null)
        {
            Log.Error("Help shift config not found. Please it check again!!!");
            Log.Error("Help shift config not found!!!");
            return;
        }

        Log.Info("HelpShiftManager init");
        help.Install(Config.Android.APP_ID, Config.Android.DOMAIN_NAME);
    }

    // The FAQ lies in the window, so only a return to the game while it is open counts as a return from support.
    protected override void OnFocus(bool focused)
    {
        Log.Info($"HelpShiftManager focus: {focused}");
        if (focused && isShowingHelpShift)
        {
            SessionFlag.Enable = false;
        }
    }

    private void OpenPopup(IReadOnlyList<FaqEntry> entries)
    {
        if (!isShowingHelpShift)
        {
            Node.With(FaqPopupLayout.Build(entries, out _popup));
        }
    }
}
