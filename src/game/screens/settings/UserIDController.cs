/*
 * Shows the installation id on a label and copies it, with the sign-in id, to the clipboard. The
 * id arrives through a callback and is kept in a shared Known, whose OnUpdateUI event refreshes
 * the labels of each live controller.
 */
using Pebblix.Services;
using Pebblix.SocialCore;

namespace Pebblix.Screens;

/// <summary>Shows the id by which the support knows a player, and copies it.</summary>
public sealed class UserIDController(Label textPlayerID, Label textTapToCopy) : Component
{
    private const string TapToCopy = "Tap to copy";
    private const float CopiedSeconds = 1.5f;

    private static readonly StageLocal<Known> Current = new();

    public static string userID => LoginManager.CurrentUser?.UserId ?? "";

    /// <summary>Empty until the analytics have named this installation.</summary>
    public static string AppInstanceID => Current.Value.appInstanceID;

    /// <summary>
    /// The id is stored first, since both the labels and the callback read it. The callback comes
    /// last, so that the "COPIED!" it may write is not overwritten by the refresh.
    /// </summary>
    public static void WaitingForAppInstanceID(Action? callback = null) => FirebaseAnalyticsInstanceIdManager.Get(id =>
    {
        Current.Value.appInstanceID = id;
        Current.Value.OnUpdateUI?.Invoke();
        callback?.Invoke();
    });

    public void OnCopyClicked()
    {
        // A tap before the id is known asks for it again and copies once it arrives.
        if (AppInstanceID == "")
        {
            WaitingForAppInstanceID(ContinueCopyClipboard);
        }
        else
        {
            ContinueCopyClipboard();
        }
    }

    protected override void OnCreate()
    {
        // The id may have arrived before this label existed, so the label is also filled at once.
        Current.Value.OnUpdateUI += UpdatePlayerIDOnUI;
        UpdatePlayerIDOnUI();
    }

    /// <summary>
    /// The shared Known outlives this component, and a later answer would otherwise still write to
    /// its labels.
    /// </summary>
    protected override void OnDestroy() => Current.Value.OnUpdateUI -= UpdatePlayerIDOnUI;

    private static string OrNotFound(string id) => id == "" ? "not found" : id;

    private void UpdatePlayerIDOnUI()
    {
        textTapToCopy.Text = AppInstanceID == "" ? "Finding..." : TapToCopy;
        textPlayerID.Text = AppInstanceID == "" ? "Connecting..." : $"User ID: {AppInstanceID}";
    }

    private void ContinueCopyClipboard()
    {
        // For a player with the id "abc" who is not signed in, this gives "User ID: abc, Auth ID:
        // not found".
        Device.Clipboard = $"User ID: {OrNotFound(AppInstanceID)}, Auth ID: {OrNotFound(userID)}";
        textTapToCopy.Text = "COPIED!";
        // A second tap within 1.5 seconds cancels the pending reset, so the new "COPIED!" stays
        // for its full time.
        this.KillTweens();
        Tween.Delay(CopiedSeconds, () => textTapToCopy.Text = TapToCopy).SetTarget(this);
    }

    /// <summary>What one run has learnt, and who wants to know.</summary>
    private sealed class Known
    {
        public string appInstanceID = "";
        public Action? OnUpdateUI;
    }
}
