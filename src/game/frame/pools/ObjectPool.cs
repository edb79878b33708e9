namespace Pebblix.Frame;

/// <summary>The copies of one template: those handed out, and those that wait to be used again.</summary>
internal sealed class ObjectPool(Template template)
{
    private readonly Stack<Node> _objectPool = [];
    private readonly List<Node> _spawned = [];

    /// <summary>The copy that came back last, or a new one. Copies that were destroyed meanwhile are forgotten.</summary>
    public Node Get()
    {
        Node? copy;
        while (_objectPool.TryPop(out copy) && copy.IsDestroyed)
        {
        }

        if (copy is null)
        {
            _spawned.RemoveAll(static spawned => spawned.IsDestroyed);
            copy = template.Instantiate();
        }

        _spawned.Add(copy);
        return copy;
    }

    /// <summary>The copy that the next <see cref="Get"/> hands out, made now if none waits.</summary>
    public Node Next()
    {
        Node? copy;
        while (_objectPool.TryPeek(out copy) && copy.IsDestroyed)
        {
            _objectPool.Pop();
        }

        if (copy is null)
        {
            copy = template.Instantiate();
            _objectPool.Push(copy);
        }

        return copy;
    }

    public void Push(Node copy)
    {
        _spawned.Remove(copy);
        _objectPool.Push(copy);
    }

    /// <summary>Whether the copy is in use from this pool.</summary>
    public bool Check(Node copy) => _spawned.Contains(copy);

    /// <summary>A snapshot, since returning one copy may return others.</summary>
    public Node[] GetSpawned() => [.. _spawned];
}
