namespace Pebblix.SocialCore;

/// <summary>A chat client: it listens to channels and sends messages, and reports through its listener.</summary>
public interface IChat
{
    IChatListener? Listener { get; set; }

    /// <summary>Whether the client can work now.</summary>
    bool IsInitialized();

    void Connect();

    bool IsConnected();

    void Disconnect();

    /// <summary>Called once a frame.</summary>
    void ServiceUpdate();

    /// <param name="limit">The most messages kept for each channel.</param>
    void Listen(string[] channels, int limit);

    /// <param name="channels">Null for every channel.</param>
    void StopListening(string[]? channels);

    bool IsListening(string channel);

    /// <param name="expireTime">Seconds from now.</param>
    /// <param name="done">Told the outcome, with the server's reason when it refused the message.</param>
    void SendPublicMessage(IChatMessage message, double expireTime, Action<FirestoreQueryResult>? done = null);

    void SendPrivateMessage(IChatMessage message);

    /// <summary>Rewrites a message that was sent before.</summary>
    /// <param name="done">Told whether the server took the change; it may refuse one, such as a donation to a full request.</param>
    void UpdatePublicMessage(object? message, Action<bool>? done = null);

    /// <summary>Forgets what the device has saved of these channels.</summary>
    void ClearHistory(string[] channels);
}
