namespace Pebblix.Frame;

/// <summary>Base of the scene objects that are only looked up, never made on demand.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static readonly StageLocal<SingletonSlot<T>> Slot = new();

    protected MonoSingleton() => SingletonSlot<T>.NoteMade();

    /// <summary>The scene's object, for callers that cannot run without it.</summary>
    public static T instance
    {
        get => InstanceOrNull ?? Slot.Value.Required;
        set => Slot.Value.Held = value;
    }

    public static T I => instance;

    public static T? InstanceOrNull => Slot.Value.FindIfMade();
}
