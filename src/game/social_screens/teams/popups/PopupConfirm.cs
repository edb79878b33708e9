namespace SocialServices.Demo.Advance;

/// <summary>A question to be answered with yes or no.</summary>
public sealed class PopupConfirm(Label _textTitle, Label _textDetail) : PopupGuild
{
    public PopupConfirmData? Data { get; private set; }

    public void ShowPopup(PopupConfirmData data)
    {
        ShowPopup();
        Data = data;
        (_textTitle.Text, _textDetail.Text) = (data.title, data.detail);
    }

    public void OnClickYes() => Data?.ActionYes?.Invoke(this);

    public void OnClickNo() => Data?.ActionNo?.Invoke(this);

    /// <summary>The question and what each answer does.</summary>
    public sealed record PopupConfirmData(string title, string detail, Action<PopupConfirm>? ActionYes, Action<PopupConfirm>? ActionNo);
}
