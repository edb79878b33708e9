namespace Molvar;

/// <summary>Base of the framework's managers: found or made on demand, and living as long as their scene.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    private static readonly StageLocal<SingletonSlot<T>> Slot = new();

    protected SingletonMono() => SingletonSlot<T>.NoteMade();

    /// <summary>The scene's object. When there is none, one is made if its constructor takes nothing.</summary>
    public static T instance => InstanceOrNull ?? Slot.Value.Create($"[@{typeof(T).FullName}]") ?? Slot.Value.Required;

    public static T I => instance;

    /// <summary>The scene's object, without making one.</summary>
    public static T? InstanceOrNull => Slot.Value.FindIfMade();

    public static bool IsInstanceValid() => Slot.Value.Live is not null;
}
