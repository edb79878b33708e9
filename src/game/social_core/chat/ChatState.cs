/*
 * Values passed to OnChatStateChange; FirestoreChat reports ConnectedToFrontEnd from Connect and
 * Disconnected from Disconnect.
 */
namespace Pebblix.SocialCore;

/// <summary>The states of a chat client's connection.</summary>
public enum ChatState
{
    Unknown,
    Uninitialized,
    ConnectingToNameServer,
    ConnectedToNameServer,
    Authenticating,
    Authenticated,
    DisconnectingFromNameServer,
    ConnectingToFrontEnd,
    ConnectedToFrontEnd,
    DisconnectingFromFrontEnd,
    QueuedComingFromFrontEnd,
    Disconnecting,
    Disconnected,
}
