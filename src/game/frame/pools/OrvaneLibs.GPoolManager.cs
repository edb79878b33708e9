using System.Collections;

namespace OrvaneLibs;

/// <summary>The library's object pool, which puts its copies at the top of the scene and can take them back later.</summary>
public sealed class GPoolManager : MonoSingleton<GPoolManager>
{
    private readonly TemplatePools _pools;

    public GPoolManager() => _pools = new TemplatePools(this, Log.Warning);

    public Node? Spawn(Template? template) => _pools.Spawn(template, parent: null);

    public void Despawn(Node? copy)
    {
        if (_pools.Despawn(copy))
        {
            Log.Warning("Despawn Object");
        }
    }

    /// <summary>Takes a copy back after some real seconds.</summary>
    public void Despawn(Node? copy, float delayTime) => StartRoutine(DespawnLater(copy, delayTime));

    public void DespawnAll(Template? template) => _pools.DespawnAll(template);

    public void DespawnEverything() => _pools.DespawnEverything();

    /// <summary>The template's copies that are in use and active; null if it has no pool.</summary>
    public List<Node>? GetAllActiveBlock(Template? template)
    {
        if (template is null)
        {
            Log.Warning("Null object");
            return null;
        }

        return _pools.Find(template)?.GetSpawned().Where(copy => copy.ActiveInTree).ToList();
    }

    public void SetColorAll(Template? template, Color color)
    {
        foreach (var copy in _pools.KnownPool(template)?.GetSpawned() ?? [])
        {
            copy.Get<SpriteRenderer>()?.Color = color;
        }
    }

    private IEnumerator DespawnLater(Node? copy, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Despawn(copy);
    }
}
