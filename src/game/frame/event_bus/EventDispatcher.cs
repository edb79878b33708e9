/*
 * Keeps one combined delegate per event id and calls it directly in PostEvent, so the poster waits
 * until the listeners have returned. Instance finds the bus through Slot and creates one when none
 * is live, while OnCreate lets a new bus take the slot or, if another holds it, destroys the
 * newcomer's node. Listeners stay until RemoveListener or ClearAllListener, which also runs when
 * the bus is destroyed.
 */
namespace Pebblix.Frame;

/// <summary>The game's event bus. A post calls the id's listeners at once, in the order in which they registered.</summary>
public sealed class EventDispatcher : Component
{
    private const string ObjectName = "Singleton - EventDispatcher";

    private static readonly StageLocal<SingletonSlot<EventDispatcher>> Slot = new();

    /// <summary>
    /// A null value marks an id whose last listener was removed; the next post drops that key.
    /// </summary>
    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    /// <summary>What can be posted.</summary>
    public enum EventID
    {
        None,
        OnUsingBooster,
        UpdateBoosterUI,
        ChangeDifficultColor,
        PushingStar,
        UsingCoin,
        UsingHeart,
        UseBooster,
        OpenGamePopup,
        OpenHomeUI,
        OpenShopBoosterUI,
    }

    public static EventDispatcher Instance
    {
        get
        {
            if (!HasInstance())
            {
                Slot.Value.Create(ObjectName);
                Log.Info("Create singleton : " + ObjectName);
            }

            return Slot.Value.Required;
        }
    }

    /// <summary>
    /// Asks without creating a bus, unlike Instance.
    /// </summary>
    public static bool HasInstance() => Slot.Value.Live is not null;

    /// <summary>
    /// A missing or null entry plus the callback is just the callback. Registering one twice makes
    /// it run twice per post.
    /// </summary>
    public void RegisterListener(EventID eventID, Action<object?> callback) =>
        _listeners[eventID] = _listeners.GetValueOrDefault(eventID) + callback;

    public void PostEvent(EventID eventID, object? param = null)
    {
        if (!_listeners.TryGetValue(eventID, out var callbacks))
        {
            Log.Info($"No listeners for this event : {eventID}");
        }
        else if (callbacks is null)
        {
            Log.Info($"PostEvent {eventID}, but no listener remain, Remove this key");
            _listeners.Remove(eventID);
        }
        else
        {
            // Delegates are immutable, so listeners added or removed during this call count from
            // the next post on. An exception in one keeps the later ones from running.
            callbacks(param);
        }
    }

    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        if (_listeners.TryGetValue(eventID, out var callbacks))
        {
            // Subtraction takes away only the last equal callback, and gives null once none is
            // left.
            _listeners[eventID] = callbacks - callback;
        }
        else
        {
            Log.Warning($"RemoveListener, not found key : {eventID}");
        }
    }

    public void ClearAllListener() => _listeners.Clear();

    protected override void OnCreate()
    {
        if (Slot.Value.Live is { } existing && existing != this)
        {
            Log.Info($"An instance of EventDispatcher already exist : <{existing.Node.Name}>, So destroy this instance : <{Node.Name}>!!");
            Node.Destroy();
        }
        else
        {
            Slot.Value.Held = this;
        }
    }

    protected override void OnDestroy() => ClearAllListener();

    /// <summary>Stars to fly from a world point, or from random points near it.</summary>
    public record struct PushingStarModel(Vector2 position, int number, bool randomPos);
}
