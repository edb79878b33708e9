/*
 * Forwards to EventDispatcher.Instance, which creates the bus when there is none. The component is
 * not passed on, so its callbacks stay registered until they are removed.
 */
namespace Pebblix.Frame;

/// <summary>Lets any component use the event bus.</summary>
public static class EventDispatcherExtension
{
    public static void RegisterListener(this Component listener, EventDispatcher.EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void PostEvent(this Component sender, EventDispatcher.EventID eventID, object? param = null) =>
        EventDispatcher.Instance.PostEvent(eventID, param);
}
