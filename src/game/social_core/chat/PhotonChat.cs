/*
 * Answers the IChat calls without any service behind it: most of them go through IsInitialized,
 * which logs a hint and returns false, so nothing is sent or listened to. The On... methods run
 * the other way, taking a service's reports and passing them to Listener. With no Listener set, a
 * report is dropped. Incoming messages are first wrapped by Received into the ChatMessage type
 * that listeners expect.
 */
namespace Pebblix.SocialCore;

/// <summary>The disabled stand-by client for an outside chat service: it only logs, and forwards what that reports.</summary>
public sealed class PhotonChat : IChat
{
    public IChatListener? Listener { get; set; }

    public bool IsInitialized()
    {
        Logger.Log("PhotonChat: Enable Photon Chat first! (Tools/Orvane Services/Social Services/Chat/Photon/Enable)");
        return false;
    }

    /// <summary>
    /// Both branches only log; no connection is opened, so IsConnected stays false even for a
    /// logged-in player.
    /// </summary>
    public void Connect()
    {
        Logger.Log("PhotonChat: Connect");
        if (!LoginManager.IsLoggedIn || UserManager.InstanceOrNull?.CurrentUser is null)
        {
            Logger.LogError("PhotonChat: Please login Firebase first.");
        }
    }

    public bool IsConnected() => false;

    public void Disconnect()
    {
    }

    public void ServiceUpdate()
    {
    }

    /// <summary>
    /// Called for its log line; the false it returns is discarded here.
    /// </summary>
    public void Listen(string[] channels, int limit) => IsInitialized();

    public void StopListening(string[]? channels) => IsInitialized();

    public bool IsListening(string channel) => IsInitialized();

    public void SendPublicMessage(IChatMessage message, double expireTime, Action<FirestoreQueryResult>? done = null) => IsInitialized();

    public void SendPrivateMessage(IChatMessage message) => IsInitialized();

    public void UpdatePublicMessage(object? message, Action<bool>? done = null)
    {
        // The refusal reaches done before this method returns, so a caller waiting for the outcome
        // is not left hanging.
        Logger.LogError("PhotonChat: update message not supported.");
        done?.Invoke(false);
    }

    public void ClearHistory(string[] channels)
    {
    }

    public void OnConnected() => Listener?.OnConnected();

    public void OnDisconnected() => Listener?.OnDisconnected();

    /// <summary>
    /// Senders and messages are paired by index, and the senders set the count. Senders "a" and "b"
    /// with the single message "hi" give "hi" from a and an empty text from b.
    /// </summary>
    public void OnGetMessages(string channel, string[] senders, object?[] messages) => Listener?.OnGetPublicMessages(
        channel, [.. senders.Select((sender, i) => Received(sender, messages.ElementAtOrDefault(i), channel))]);

    public void OnPrivateMessage(string sender, object? message, string channel) =>
        Listener?.OnGetPrivateMessage(Received(sender, message, channel));

    public void OnSubscribed(string[] channels, bool[] results) => Listener?.OnListened(channels, results);

    public void OnUnsubscribed(string[] channels) => Listener?.OnIgnored(channels);

    public void OnUserSubscribed(string param1, string param2) => Listener?.OnUserListened(param1, param2);

    public void OnUserUnsubscribed(string param1, string param2) => Listener?.OnUserIgnored(param1, param2);

    public void OnStatusUpdate(string user, int status, bool gotMessage, object? message) =>
        Listener?.OnStatusUpdate(user, status, gotMessage, message);

    /// <summary>
    /// Interpolation turns a null message into "" and any other object into its text.
    /// </summary>
    private static ChatMessage Received(string sender, object? message, string channel) =>
        new() { Sender = sender, Message = $"{message}", Channel = channel };
}
