namespace Pebblix.Engine;

/// <summary>A named recipe for a subtree. Pools tell their objects apart by the template that made them.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>Builds a fresh copy, detached unless a parent is given.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build().Named(name);
        node.SetParent(parent);
        return node;
    }

    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}
