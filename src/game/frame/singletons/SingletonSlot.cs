namespace Pebblix.Frame;

/// <summary>Where a singleton base keeps the one component of its type.</summary>
internal sealed class SingletonSlot<T>
    where T : Component
{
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
