namespace Pebblix.SocialCore;

/// <summary>Where the mailbox's notices are announced: first on an event, then to the callback.</summary>
public sealed class MailListener : SocialComponent<MailListener>
{
    public MailEvent OnListeningMailbox { get; } = new();

    public MailEvent OnStopListeningMailbox { get; } = new();

    public MailEvent OnReloadedMails { get; } = new();

    public IMail? Callback { get; set; }

    /// <summary>Empties one event; without one, all of them and the callback.</summary>
    public void RemoveAllListeners(MailEvent? evt = null)
    {
        MailEvent[] events = evt is null ? [OnListeningMailbox, OnStopListeningMailbox, OnReloadedMails] : [evt];
        Array.ForEach(events, each => each.RemoveAllListeners());
        Callback = evt is null ? null : Callback;
    }
}
