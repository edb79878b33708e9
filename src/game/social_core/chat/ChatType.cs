namespace Pebblix.SocialCore;

/// <summary>The chat clients that the <see cref="ChatManager"/> can make.</summary>
public enum ChatType
{
    Photon,
    Firestore,
}
