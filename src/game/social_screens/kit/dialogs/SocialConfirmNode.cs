using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>One question with its buttons.</summary>
public class SocialConfirmNode(Button yesButton, Button? noButton, Button? closeButton) : Component
{
    private string[]? _detailDefaultTexts;

    public Button YesButton => yesButton;

    public Label? BodyText { get; init; }

    /// <summary>Labels whose texts hold "@displayName" and "@level".</summary>
    public IReadOnlyList<Label> DetailTexts { get; init; } = [];

    public void RemoveAllListeners()
    {
        yesButton.ClearListeners();
        noButton?.ClearListeners();
        closeButton?.ClearListeners();
    }

    public void SetCloseEvent(Action action) => closeButton?.Clicked += action;

    public void SetNoEvent(Action action) => noButton?.Clicked += action;

    public virtual void SetYesEvent(Action action) => yesButton.Clicked += action;

    public virtual void SetBodyText(string bodyStr) => BodyText?.Text = bodyStr;

    public virtual void UpdateDetail(FieldMap details)
    {
        _detailDefaultTexts ??= [.. DetailTexts.Select(label => label.Text)];
        foreach (var (label, pattern) in DetailTexts.Zip(_detailDefaultTexts))
        {
            UpdateText(details, label, pattern);
        }
    }

    /// <summary>"@level" becomes the level after the given one.</summary>
    public virtual void UpdateText(FieldMap details, Label text, string DefaultString)
    {
        // The name goes in last, so that nothing in it is taken for a placeholder.
        var filled = int.TryParse(details.TextOf(SocialAccountData.LevelKey), out var level)
            ? DefaultString.Replace("@level", $"{level + 1}")
            : DefaultString;
        text.Text = details.TryGetValue(UserManager.DisplayNameField, out var name) ? filled.Replace("@displayName", $"{name}") : filled;
    }
}
