using System.Reflection;

namespace Pebblix.Engine;

public sealed partial class Node
{
    /// <summary>Attaches a component and answers this node. On an active node it is created and enabled at once.</summary>
    public Node Add(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        InvalidateReach();
        component.Reconcile();
        return this;
    }

    /// <summary>Attaches a component and hands it back, for layouts that pass it on.</summary>
    public Node Add<T>(T component, out T added)
        where T : Component
    {
        added = component;
        return Add(component);
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component that the node's layout is known to have given it.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new()
    {
        if (Get<T>() is not { } component)
        {
            component = new T();
            Add(component);
        }

        return component;
    }

    /// <summary>The nearest component of a type, on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The first component of a type, on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
        {
            if (includeInactive || _children[i].ActiveSelf)
            {
                found = _children[i].GetInChildren<T>(includeInactive);
            }
        }

        return found;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls the method of that name on every component that has one, with the argument if it takes one.</summary>
    /// <returns>Whether any component has such a method.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var received = false;
        foreach (var component in _components.ToArray())
        {
            if (component.GetType().GetMethod(method, Any) is { } target)
            {
                object?[] arguments = target.GetParameters().Length == 0 ? [] : [argument];
                Faults.Guard(() => target.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
                received = true;
            }
        }

        return received;
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        InvalidateReach();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
