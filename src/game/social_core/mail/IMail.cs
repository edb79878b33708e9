namespace Pebblix.SocialCore;

/// <summary>A screen that hears from the mailbox.</summary>
public interface IMail
{
    void OnListeningMailbox(bool isFaulted, Exception? exception, object? result);

    void OnStopListeningMailbox(bool isFaulted, Exception? exception, object? result);

    /// <param name="result">The mails, as an array of document snapshots.</param>
    void OnReloadedMails(bool isFaulted, Exception? exception, object? result);
}
