/*
 * Keeps a list of gift mails in step with the mailbox. Enabling the page starts the listening if
 * none is running, and each reload then replaces the rows with the mails it brings. The button on
 * a row deletes its mail through MailManager.
 */
using Pebblix.Protocol;
using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace Pebblix.SocialDemo;

/// <summary>Lists the player's mails. Receiving one only deletes it: there are no lives here to add to.</summary>
public sealed class SocialMailDemo(Node mailContent, Template mailItem, bool autoListen) : Component, IMail
{
    private const int MailsShown = 10;

    public void OnListeningMailbox(bool isFaulted, Exception? exception, object? result) => Logger.Log($"OnListeningMailbox: {!isFaulted}");

    public void OnStopListeningMailbox(bool isFaulted, Exception? exception, object? result) =>
        Logger.Log($"OnStopListeningMailbox: {!isFaulted}");

    public void OnReloadedMails(bool isFaulted, Exception? exception, object? result)
    {
        Logger.Log($"OnReloadedMails: {!isFaulted}");
        // A failed reload, or a result of another type, leaves the present rows alone.
        if (!isFaulted && result is DocumentSnapshot[] mails)
        {
            mailContent.DestroyChildren();
            Array.ForEach(mails, mail => AddRow(mail.ConvertTo<GiftMailMessage>()));
        }
    }

    protected override void OnCreate() => MailListener.InstanceOrNull?.Callback = this;

    // Signing out ends the listening, so once is not enough.
    protected override void OnEnable()
    {
        // The check stops a second listener from being started each time the page is shown. When a
        // new one is needed, rows left from the earlier listening are cleared first.
        if (autoListen && MailManager.InstanceOrNull is { } mailbox && !mailbox.IsListening())
        {
            mailContent.DestroyChildren();
            mailbox.Listen(MailsShown);
        }
    }

    private static void ReportDeletion(FirestoreQueryResult deletion)
    {
        if (deletion.Success)
        {
            Logger.Log("Mail has been deleted.");
        }
        else
        {
            Logger.LogError("Delete mail failed.");
        }
    }

    private void AddRow(GiftMailMessage mail)
    {
        var row = mailItem.Instantiate(mailContent);
        // A mail without a sender keeps the name text that the template gave the row.
        if (mail.sender != "")
        {
            row.Part<Label>("Name").Text = mail.sender;
        }

        var receive = row.Part<Button>("Receive");
        // A mail with no lives has no button, so it cannot be deleted from this row.
        receive.Node.SetActive(mail.heart > 0);
        receive.Look().Caption.Text = $"{mail.heart} ❤";
        // The row is not removed here. It stays until a reload draws the list again.
        receive.Clicked += () => MailManager.instance.Delete(mail.id, ReportDeletion);
    }
}
