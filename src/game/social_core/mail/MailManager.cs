namespace Pebblix.SocialCore;

/// <summary>Listens to the signed-in player's mailbox, sends mails and deletes them.</summary>
public sealed class MailManager : SocialComponent<MailManager>
{
    private IDisposable? _registration;

    private static MailListener? Listener => MailListener.InstanceOrNull;

    public bool IsInitialized()
    {
        var ready = FirebaseManager.IsInitialized && FirebaseManager.IsLoggedIn;
        if (!ready)
        {
            Logger.Log("MailManager: Please Initialize first.");
        }

        return ready;
    }

    /// <summary>Replaces a running listen.</summary>
    public void Listen(int limit)
    {
        if (!IsInitialized())
        {
            return;
        }

        StopListening();
        var toPlayer = FirestoreQueryParameter.Equal(nameof(IMailMessage.uid), LoginManager.CurrentUser?.UserId);
        FirestoreQueryParameter[] steps = [toPlayer, FirestoreQueryParameter.Limit(limit)];
        _registration = FirestoreManager.instance.ListenData(Collection.USER_MAIL, steps, mails =>
        {
            Listener?.OnReloadedMails.Invoke(false, null, mails);
            Listener?.Callback?.OnReloadedMails(false, null, mails);
        });
        Listener?.OnListeningMailbox.Invoke(false, null, null);
        Listener?.Callback?.OnListeningMailbox(false, null, null);
    }

    public void StopListening()
    {
        if (_registration is null)
        {
            return;
        }

        _registration.Dispose();
        _registration = null;
        Listener?.OnStopListeningMailbox.Invoke(false, null, null);
        Listener?.Callback?.OnStopListeningMailbox(false, null, null);
    }

    public bool IsListening() => _registration is not null;

    /// <param name="expireTime">Seconds from now.</param>
    public void Send(IMailMessage message, double expireTime, Action<FirestoreQueryResult>? callback = null)
    {
        message.sender = LoginManager.CurrentUser?.UserId ?? "";
        message.createdAt = Utils.CurrentFirestoreTimestamp;
        message.ttl = Utils.SecondsFromNow(expireTime);
        if (string.IsNullOrEmpty(message.uid))
        {
            callback?.Invoke(new());
            return;
        }

        Logger.Log($"{message.sender} - {message.uid}");
        FirestoreManager.instance.CreateData(Collection.USER_MAIL, message, callback);
    }

    /// <summary>Succeeds only once for a mail, so its gift can be paid on success.</summary>
    public void Delete(string? messageId, Action<FirestoreQueryResult>? callback = null)
    {
        if (string.IsNullOrEmpty(messageId))
        {
            callback?.Invoke(new());
        }
        else
        {
            FirestoreManager.instance.DeleteData(Collection.USER_MAIL, messageId, callback);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginManager.AccountEnding.AddListener(StopListening);
    }

    protected override void OnDestroy()
    {
        LoginManager.AccountEnding.RemoveListener(StopListening);
        _registration?.Dispose();
    }
}
