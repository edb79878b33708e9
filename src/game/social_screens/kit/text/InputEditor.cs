/*
 * Takes one line of text, passes it to the callback given to Show, then clears and hides itself.
 */
namespace SocialServices.Demo.Advance;

/// <summary>A line to write in, which hands its text over and goes away.</summary>
public sealed class InputEditor(TextInput inputField) : Component
{
    private Action<string>? _action;

    public void Show(Action<string>? action)
    {
        _action = action;
        Node.SetActive(true);
        inputField.Focus();
    }

    public void Hide()
    {
        ClearAll();
        Node.SetActive(false);
    }

    public void ClearAll() => inputField.Text = "";

    public void OnClickOK()
    {
        if (inputField.Text != "")
        {
            _action?.Invoke(inputField.Text);
        }

        // Comes after the callback because it clears the text; an empty line only closes the
        // editor.
        Hide();
    }

    protected override void OnCreate() => inputField.Submitted += _ => OnClickOK();
}
