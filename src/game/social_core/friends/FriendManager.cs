namespace Pebblix.SocialCore;

/// <summary>The place of the friends feature, which is switched off.</summary>
public sealed class FriendManager : SocialComponent<FriendManager>;
