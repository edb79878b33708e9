namespace SocialServices.Demo.Advance;

/// <summary>A question whose Yes is locked until the player has typed a word.</summary>
public sealed class SocialDeleteConfirmNode(Button yesButton, Button? noButton, Button? closeButton, TextInput confirmTextField)
    : SocialConfirmNode(yesButton, noButton, closeButton)
{
    public const string ConfirmString = "confirm";

    public void OnInputTextFieldChanged() =>
        YesButton.Interactable = string.Equals(confirmTextField.Text, ConfirmString, StringComparison.OrdinalIgnoreCase);

    protected override void OnCreate() => confirmTextField.Changed += _ => OnInputTextFieldChanged();

    protected override void OnEnable() => OnInputTextFieldChanged();
}
