/*
 * Registers itself as the mail listener's callback when created, then passes each snapshot to the
 * view as a whole new list, along with its count. A failed or unexpected result leaves the last
 * mails and count standing.
 */
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Listens to the player's mailbox and hands every change to its view.</summary>
public class MailViewController(MailView _mailView, Label? _textNumber = null) : Component, IMail
{
    private const int Limit = 10;

    public virtual void ListeningMailbox() => MailManager.instance.Listen(Limit);

    public virtual void StopListeningMailbox() => MailManager.instance.StopListening();

    public virtual void OnListeningMailbox(bool isFaulted, Exception? exception, object? result) =>
        Logger.LogFormat("OnListeningMailbox: {0}", !isFaulted);

    public virtual void OnStopListeningMailbox(bool isFaulted, Exception? exception, object? result)
    {
    }

    public virtual void OnReloadedMails(bool isFaulted, Exception? exception, object? result)
    {
        if (!isFaulted && result is DocumentSnapshot[] mails)
        {
            // A hidden view only keeps these mails and draws them when it is next enabled.
            _mailView.UpdateData(new(Array.ConvertAll(mails, mail => mail.ConvertTo<MailMessageAdvance>())));
            ShowCount(mails.Length);
        }
    }

    /// <summary>Forgets the mails of an account that has gone.</summary>
    public void Clear()
    {
        // Null rather than an empty list, since MailView reports the mailbox as opened whenever it
        // has data, even with no mails in it.
        _mailView.UpdateData(null);
        ShowCount(0);
    }

    protected virtual void ShowCount(int count) => _textNumber?.Text = $"{count}";

    protected override void OnCreate() => MailListener.instance.Callback = this;
}
