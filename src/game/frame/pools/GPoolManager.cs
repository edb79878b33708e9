using System.Diagnostics.CodeAnalysis;

namespace Pebblix.Frame;

/// <summary>The game's object pool: dots, lines, effects and flying rewards are reused instead of being rebuilt.</summary>
public sealed class GPoolManager : SingletonMono<GPoolManager>
{
    private readonly TemplatePools _pools;

    public GPoolManager() => _pools = new TemplatePools(this, Log.Error);

    /// <summary>An active copy under a parent, as its last user left it; the caller places, scales and colours it.</summary>
    /// <remarks>In the world a copy keeps its world place and size; on a canvas, its local ones.</remarks>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template, Node? parent) => _pools.Spawn(template, parent);

    public void Despawn(Node? copy) => _pools.Despawn(copy);

    public void DespawnAll(Template? template) => _pools.DespawnAll(template);

    public void DespawnEverything() => _pools.DespawnEverything();
}
