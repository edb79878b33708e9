namespace Pebblix.SocialCore;

/// <summary>A screen that hears from a chat client. Only the messages are a must; it may leave the other reports unheard.</summary>
public interface IChatListener
{
    void OnConnected()
    {
    }

    void OnDisconnected()
    {
    }

    /// <param name="messages">The channel's whole history, oldest first.</param>
    void OnGetPublicMessages(string channel, IChatMessage[] messages);

    void OnGetPrivateMessage(object? message)
    {
    }

    /// <param name="results">For each channel, whether listening to it was started.</param>
    void OnListened(string[] channels, bool[] results)
    {
    }

    void OnIgnored(string[] channels)
    {
    }

    /// <summary>The server ended the listening, as it does for a player who is no longer in the team.</summary>
    void OnRefused(string channel)
    {
    }

    void OnUserListened(string param1, string param2)
    {
    }

    void OnUserIgnored(string param1, string param2)
    {
    }

    void OnStatusUpdate(string user, int status, bool gotMessage, object? message)
    {
    }

    void OnChatStateChange(ChatState state)
    {
    }
}
