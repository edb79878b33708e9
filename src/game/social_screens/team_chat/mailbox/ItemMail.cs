namespace SocialServices.Demo.Advance;

/// <summary>A mail's row.</summary>
public class ItemMail(Label _title, Label _detail) : UIListViewItem
{
    public ItemMailData? Data { get; private set; }

    public override void updateUI(object? data)
    {
        Data = data as ItemMailData;
        (_title.Text, _detail.Text) = (Data?.tilte ?? "", Data?.detail ?? "");
    }

    public override void onClick() => Data?.OnClick(this);

    /// <summary>What the row shows, and the action that claims it.</summary>
    public sealed record ItemMailData(string tilte, string detail, MailMessageAdvance MailMessageAdvance, Action<ItemMail> OnClick);
}
