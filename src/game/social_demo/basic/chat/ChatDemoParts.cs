namespace Pebblix.SocialDemo;

/// <summary>The objects of a chat screen.</summary>
public sealed record ChatDemoParts(
    TextInput sendMessageText, Template chatItem, Node chatListContent, Button connectButton, Button disconnectButton, Button sendButton);
