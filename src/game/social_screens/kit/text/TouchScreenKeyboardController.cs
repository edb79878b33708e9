namespace SocialServices.Demo.Advance;

/// <summary>Asks the player for a line of text.</summary>
/// <param name="editorTemplate">Builds an <see cref="InputEditor"/>.</param>
public sealed class TouchScreenKeyboardController(Template editorTemplate, Node parent) : Component
{
    private InputEditor? _inputEditor;
    private Action<string>? _action;

    public void SetActionOK(Action<string>? action) => _action = action;

    /// <summary>A desktop has no keyboard on its screen, so the editor stands in for it.</summary>
    public void OpenKeyBoard() => CreateInputEditor();

    public void CreateInputEditor() => (_inputEditor ??= editorTemplate.Instantiate<InputEditor>(parent)).Show(_action);
}
