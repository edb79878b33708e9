/*
 * Shares one instance, which exists by the first read of Instance.
 */
namespace Molvar.FirebaseService;

/// <summary>Receives push messages.</summary>
public sealed class FirebaseMessaging
{
    public static FirebaseMessaging Instance { get; } = new();

    public void AllowToAskNotification()
    {
    }
}
