namespace Pebblix.Frame;

/// <summary>Where a singleton base keeps the one component of its type.</summary>
internal sealed class SingletonSlot<T>
    where T : Component
{
    // How many components of the type were ever made, in any stage, where a singleton base counts them.
    private static int s_made;

    /// <summary>The component stored last. It stays here when destroyed, for callers that are being torn down with it.</summary>
    public T? Held { get; set; }

    public T? Live => Held is { IsDestroyed: false } ? Held : null;

    public T Required => Held ?? throw new InvalidOperationException($"The scene has no {typeof(T).FullName}.");

    /// <summary>The stored component, or else the scene's, be it active or not.</summary>
    public T? Find()
    {
        Held = Live ?? Scenes.Find<T>() ?? Scenes.Find<T>(includeInactive: true) ?? Held;
        return Live;
    }

    /// <summary>Counts one more component made, for <see cref="FindIfMade"/>; a singleton base calls it as it is constructed.</summary>
    public static void NoteMade() => Interlocked.Increment(ref s_made);

    /// <summary>
    /// As <see cref="Find"/>, where the type's constructor notes each one made: while none has been, none stands in the scene,
    /// and the tree is not walked, as a manager that is made on its first use would walk every object of the map's hidden
    /// screens, thousands of them, to learn that.
    /// </summary>
    public T? FindIfMade() => Volatile.Read(ref s_made) == 0 ? Live : Find();

    /// <summary>Makes the component on a new object. One that takes scene references cannot be made this way and gives null.</summary>
    public T? Create(string name)
    {
        if (typeof(T).GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        var created = Held = Activator.CreateInstance<T>();
        Scenes.Add(new Node(name).Add(created));
        return created;
    }
}
