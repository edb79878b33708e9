namespace Pebblix.SocialDemo;

/// <summary>Marks the friends screen, which has nothing to do while friends are switched off.</summary>
public sealed class SocialFriendDemo : Component;
