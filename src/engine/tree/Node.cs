namespace Pebblix.Engine;

/// <summary>A named object of the tree: a place, a rectangle, children and components.</summary>
/// <remarks>A new node is detached. Its components hear nothing until it is active under the stage.</remarks>
public sealed partial class Node(string name = "Node")
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isStageRoot;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch, whatever its ancestors' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True while the node is on the stage and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Switches the node. The components of its subtree are enabled or disabled before this returns.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Moves the node to the end of a parent's children; null detaches it from the stage.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot be put under {parent.Path}.");
        }

        var place = keepWorldPlace ? CaptureWorldPlace() : default;
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        parent?.OnChildrenChanged();
        OnRectChanged();
        if (keepWorldPlace)
        {
            RestoreWorldPlace(place);
        }

        RefreshActivity();
    }

    /// <summary>Appends children and answers this node, so that layouts can nest.</summary>
    public Node With(params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(this);
        }

        return this;
    }

    /// <summary>The child of that name, or the descendant at a path such as "Panel/Title".</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var part in path.Split('/'))
        {
            node = node?._children.Find(child => child.Name == part);
        }

        return node;
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The names from the top of the tree down to this node, for messages.</summary>
    public string Path => Parent is null or { _isStageRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Disables, destroys and detaches the whole subtree at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var components = GetAllInChildren<Component>(includeInactive: true);
        MarkDestroyed();
        RefreshActivity();
        components.ForEach(component => component.End());
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal static Node CreateStageRoot() => new("Stage") { _isStageRoot = true, ActiveInTree = true };

    /// <summary>Attaches detached nodes so that the first one's callbacks can already find the last.</summary>
    internal void AdoptTogether(IReadOnlyList<Node> nodes)
    {
        var affected = new List<Component>();
        foreach (var node in nodes)
        {
            node.Parent = this;
            _children.Add(node);
            node.OnRectChanged();
            node.PropagateActivity(affected);
        }

        // A new node is stale already, so marking it would stop before this one.
        InvalidateReach();

        affected.ForEach(component => component.Reconcile());
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        _children.ForEach(child => child.MarkDestroyed());
    }

    // All flags change before any callback runs, so a callback sees the whole subtree in its new state.
    private void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInTree)
        {
            return;
        }

        var affected = new List<Component>();
        PropagateActivity(affected);
        affected.ForEach(component => component.Reconcile());
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (_isStageRoot || Parent is { ActiveInTree: true });

    private void PropagateActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInTree)
        {
            return;
        }

        ActiveInTree = !ActiveInTree;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.PropagateActivity(affected);
        }
    }

    /// <summary>A child came, went, moved among its siblings, was switched or changed its size.</summary>
    private void OnChildrenChanged()
    {
        InvalidateReach();
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnChildrenChanged();
        }
    }
}
