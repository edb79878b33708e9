using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace SocialServices.Demo.Advance;

/// <summary>Lists the player's mails. Claiming one here only deletes it; granting is the game's business.</summary>
public class MailView(MailView.Parts parts) : CustomView
{
    public MailViewData? Data { get; private set; }

    /// <summary>The mailbox is empty.</summary>
    public bool IsShowRequest => Data is not { listMailMessageAdvance.Length: > 0 };

    public virtual void UpdateData(MailViewData? data)
    {
        Data = data;
        if (Node.ActiveInTree)
        {
            Show(data);
        }
    }

    public virtual void Show(MailViewData? data)
    {
        Data = data;
        CheckPanel();
        var mails = data?.listMailMessageAdvance ?? [];
        parts.Count.Text = $"{mails.Length}";
        parts.List.clearAll();
        foreach (var mail in mails)
        {
            var (title, detail) = Describe(mail);
            parts.List.addItem(new ItemMail.ItemMailData(title, detail, mail, OnClickUse));
        }

        parts.Note?.Follow(mails.Length);
    }

    public virtual void CheckPanel()
    {
        parts.UnlockPanel.SetActive(IsShowRequest && !SocialGuildManager.instance.HasGuild);
        parts.RequestPanel.SetActive(IsShowRequest && SocialGuildManager.instance.HasGuild);
    }

    public virtual void OnClickUse(ItemMail row)
    {
        var gift = row.Data?.MailMessageAdvance.Gift;
        DeleteMail(row);
        if (gift is not null)
        {
            TeamFeedback.Track("teamchat_guild_bank_claim", gift.ReportedType);
        }
    }

    public virtual void DeleteMail(ItemMail row) => Delete(row, then: null);

    public virtual void OpenTeamChat()
    {
        Close();
        SocialGuildManager.instance.OpenTeamChat();
    }

    public virtual void OpenChatView()
    {
        Close();
        SocialGuildManager.instance.SetDefaultViewChat();
    }

    public virtual void Close() => Hide();

    /// <param name="then">Always called, at the latest when the request times out.</param>
    protected static void Delete(ItemMail row, Action<bool>? then) => MailManager.instance.Delete(row.Data?.MailMessageAdvance.id, answer =>
    {
        if (answer.Success)
        {
            Logger.Log("Mail has been deleted.");
        }
        else
        {
            Logger.LogError("Delete mail failed.");
        }

        then?.Invoke(answer.Success);
    });

    protected virtual (string Title, string Detail) Describe(MailMessageAdvance mail) =>
        ($"{mail.name} send you", mail.Gift is { } gift ? $"{gift.countGift} EXTRA {gift.nameGift}" : "");

    protected override void OnCreate()
    {
        parts.OpenTeamChat.Clicked += OpenTeamChat;
        parts.Request.Clicked += OpenChatView;
    }

    protected override void OnEnable()
    {
        Show(Data);
        if (Data is not null)
        {
            TeamFeedback.Track("teamchat_guild_bank_open");
        }
    }

    /// <summary>The mails of the last snapshot.</summary>
    public sealed record MailViewData(MailMessageAdvance[] listMailMessageAdvance);

    /// <summary>
    /// The view's objects. An empty mailbox shows the unlock panel without a team and the request panel with one; a few mails
    /// have the note under them.
    /// </summary>
    public sealed record Parts(
        Label Count, UIListView List, Node UnlockPanel, Button OpenTeamChat, Node RequestPanel, Button Request, ListNote? Note = null);
}
