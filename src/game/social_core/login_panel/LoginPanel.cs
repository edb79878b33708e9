using Pebblix.Platform;
using Pebblix.UiKit;

namespace Pebblix.SocialCore;

/// <summary>The social network's login panel: a name and a password, with which the player logs in or creates an account.</summary>
public sealed class LoginPanel(TextInput name, TextInput password, Label status, Button logIn, Button create, IReadOnlyList<Button> cancels)
    : Component, ILoginPanel
{
    private const string Hint = "Log in, or create an account to keep your progress safe.";
    private const string Missing = "Enter a name and a password.";

    private LoginPrompt? _prompt;

    public void Open(LoginPrompt prompt)
    {
        _prompt = prompt;
        Node.SetActive(true);
        Say(Hint, TextStyles.Hint);
        name.Focus();
    }

    public void Close()
    {
        _prompt = null;
        name.Text = "";
        password.Text = "";
        Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        logIn.Clicked += () => Submit(isNewAccount: false);
        create.Clicked += () => Submit(isNewAccount: true);
        (name.Next, password.Next) = (password, name);
        name.Submitted += _ => password.Focus();
        password.Submitted += _ => Submit(isNewAccount: false);
        name.Changed += _ => ForgetMissing();
        password.Changed += _ => ForgetMissing();
        foreach (var cancel in cancels)
        {
            cancel.Clicked += () => _prompt?.Cancel();
        }
    }

    protected override void OnFrame() => logIn.Interactable = create.Interactable = _prompt is { IsBusy: false };

    private void Submit(bool isNewAccount)
    {
        if (_prompt is not { IsBusy: false } prompt)
        {
            return;
        }

        if (!IsFilled)
        {
            Refuse(Missing);
            return;
        }

        Say("Connecting...", TextStyles.Hint);
        if (isNewAccount)
        {
            prompt.CreateAccount(name.Text, password.Text, Refuse);
        }
        else
        {
            prompt.LogIn(name.Text, password.Text, Refuse);
        }
    }

    private bool IsFilled => !string.IsNullOrWhiteSpace(name.Text) && password.Text != "";

    /// <summary>What asked for both has them now, and would otherwise stay there until the next press.</summary>
    private void ForgetMissing()
    {
        if (status.Text == Missing && IsFilled)
        {
            Say(Hint, TextStyles.Hint);
        }
    }

    private void Refuse(string reason) => Say(reason, TextStyles.Warning);

    private void Say(string text, TextStyle style)
    {
        status.Style = style;
        status.Text = text;
    }
}
