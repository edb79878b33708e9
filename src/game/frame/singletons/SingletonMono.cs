namespace Pebblix.Frame;

/// <summary>Base of the game's core managers: found or made on first use, initialised once and kept across scene loads.</summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>
{
    private static readonly StageLocal<SingletonSlot<T>> Slot = new();
    private static readonly Lock _lock = new();

    protected SingletonMono() => SingletonSlot<T>.NoteMade();

    /// <summary>The instance. Once it has been destroyed no other is made, and this answers the destroyed one.</summary>
    public static T Ins => InstanceOrNull ?? Slot.Value.Required;

    /// <summary>The instance, or null when it has been destroyed or can be neither found nor made.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            lock (_lock)
            {
                var slot = Slot.Value;
                if (slot.Held is { IsDestroyed: true })
                {
                    Log.Warning($"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit. "
                        + "Won't create again - returning null.");
                    return null;
                }

                return slot.Held ?? Obtain(slot);
            }
        }
    }

    public static void DestroyInstance() => Slot.Value.Held?.Destroy();

    /// <summary>Called once, by the first use of <see cref="Ins"/>.</summary>
    public virtual void Init()
    {
    }

    private static T? Obtain(SingletonSlot<T> slot)
    {
        // One made where none was before is alone.
        var found = slot.FindIfMade();
        var obtained = found ?? slot.Create("(singleton) " + typeof(T).FullName);
        if (found is not null && Scenes.FindAll<T>().Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
            return obtained;
        }

        obtained?.Init();

        // Keeping an object moves it to the top, which would tear a nested one out of its screen.
        if (obtained?.Node.Parent == Stage.Current.Root)
        {
            Scenes.Keep(obtained.Node);
        }

        return obtained;
    }
}
