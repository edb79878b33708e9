namespace Pebblix.Frame;

/// <summary>One pool for each template, with the free copies kept inactive under their manager's node.</summary>
/// <param name="complain">Where misuse is logged.</param>
internal sealed class TemplatePools(Component manager, Action<string> complain)
{
    private const string NothingToDespawn = "Error Unable Despawn null Object";
    private const string Unknown = "Unknown Despawn Object";

    private readonly OrderedDictionary<Template, ObjectPool> m_Pools = [];

    public Node? Spawn(Template? template, Node? parent)
    {
        if (template is null)
        {
            complain("Error Unable Spawn null Object");
            return null;
        }

        if (!m_Pools.TryGetValue(template, out var pool))
        {
            m_Pools[template] = pool = new ObjectPool(template);
        }

        var copy = pool.Get();
        parent ??= Stage.Current.Root;
        copy.SetParent(parent, keepWorldPlace: IsInWorld(parent));
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Has the copy that the next <see cref="Spawn"/> of the template hands out wait, inactive, under the parent that it will
    /// show in, so that it can be laid out and painted before it shows.
    /// </summary>
    public Node Ready(Template template, Node parent)
    {
        if (!m_Pools.TryGetValue(template, out var pool))
        {
            m_Pools[template] = pool = new ObjectPool(template);
        }

        var copy = pool.Next();
        copy.SetActive(false);
        copy.SetParent(parent, keepWorldPlace: IsInWorld(parent));
        return copy;
    }

    public bool Despawn(Node? copy)
    {
        if (GetTemplate(copy) is not { } template || copy is null)
        {
            return false;
        }

        Return(m_Pools[template], copy);
        return true;
    }

    public bool IsSpawned(Node? copy)
    {
        if (copy is null)
        {
            complain(NothingToDespawn);
        }

        return copy is not null && TemplateOf(copy) is not null;
    }

    /// <summary>The template of a copy that is in use; a complaint for anything else.</summary>
    public Template? GetTemplate(Node? copy)
    {
        var template = copy is null ? null : TemplateOf(copy);
        if (template is null)
        {
            complain(copy is null ? NothingToDespawn : Unknown);
        }

        return template;
    }

    public void DespawnAll(Template? template) => ReturnAll(KnownPool(template));

    public void DespawnEverything() => Array.ForEach([.. m_Pools.Values], ReturnAll);

    public ObjectPool? Find(Template template) => m_Pools.GetValueOrDefault(template);

    /// <summary>The template's pool; a complaint if there is none.</summary>
    public ObjectPool? KnownPool(Template? template)
    {
        var pool = template is null ? null : Find(template);
        if (pool is null)
        {
            complain(template is null ? NothingToDespawn : Unknown);
        }

        return pool;
    }

    // A canvas has units of its own: a copy that kept its world size there would be 150 times too large.
    private static bool IsInWorld(Node node) => node.GetInParent<Canvas>() is null;

    private Template? TemplateOf(Node copy)
    {
        foreach (var (template, pool) in m_Pools)
        {
            if (pool.Check(copy))
            {
                return template;
            }
        }

        return null;
    }

    private void ReturnAll(ObjectPool? pool)
    {
        foreach (var copy in pool?.GetSpawned() ?? [])
        {
            if (pool?.Check(copy) == true)
            {
                Return(pool, copy);
            }
        }
    }

    // It is freed first, so that a copy that returns itself when disabled is not listed twice.
    private void Return(ObjectPool pool, Node copy)
    {
        pool.Push(copy);
        copy.SetActive(false);
        copy.SetParent(manager.Node, keepWorldPlace: copy.Parent is { } parent && IsInWorld(parent));
    }
}
