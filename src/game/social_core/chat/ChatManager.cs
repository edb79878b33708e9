/*
 * Holds the chat client and ties it to this component's life: OnFrame services it, quitting or
 * destruction disconnects it, and the end of an account stops its listening. Initialize has to
 * come first, because until a client exists the forwarding calls do nothing.
 */
namespace Pebblix.SocialCore;

/// <summary>Owns the game's one chat client.</summary>
public sealed class ChatManager(ChatType type) : SocialComponent<ChatManager>
{
    public ChatType Type { get; } = type;

    public IChat? Client { get; private set; }

    /// <summary>Makes the client for one kind of message record. A later call keeps the first client.</summary>
    public void Initialize<T>()
        where T : ChatMessage, new()
    {
        Client ??= Type switch
        {
            ChatType.Photon => new PhotonChat(),
            ChatType.Firestore => new FirestoreChat<T>(),
            _ => null,
        };
        if (Client is null)
        {
            Logger.LogError("Chat type not exist");
        }
    }

    /// <summary>
    /// Has no effect before Initialize, so add the listener after it. A later call replaces the
    /// earlier listener, and null removes it.
    /// </summary>
    public void AddListener(IChatListener? listener) => Client?.Listener = listener;

    public void ClearHistory(string[] channels) => Client?.ClearHistory(channels);

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginManager.AccountEnding.AddListener(StopListening);
    }

    protected override void OnFrame() => Client?.ServiceUpdate();

    protected override void OnQuit() => Client?.Disconnect();

    protected override void OnDestroy()
    {
        LoginManager.AccountEnding.RemoveListener(StopListening);
        Client?.Disconnect();
    }

    private void StopListening() => Client?.StopListening(null);
}
