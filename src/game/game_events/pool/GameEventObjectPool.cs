using System.Diagnostics.CodeAnalysis;

namespace ORVGameEvent.ObjectPool;

/// <summary>The events' own pool of template copies, apart from the game's. Misuse is logged and ignored.</summary>
public sealed class GameEventObjectPool : Component
{
    private static readonly StageLocal<SingletonSlot<GameEventObjectPool>> Slot = new();

    private readonly TemplatePools _pools;

    public GameEventObjectPool() => _pools = new TemplatePools(this, Log.Error);

    public static GameEventObjectPool Instance => Slot.Value.Live ?? Slot.Value.Create("@GameEventObjectPool") ?? Slot.Value.Required;

    /// <summary>An active copy as its last user left it, at the top of the scene unless a parent is given.</summary>
    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template, Node? parent = null) => _pools.Spawn(template, parent);

    /// <summary>
    /// The copy that the next <see cref="Spawn"/> of the template hands out, waiting inactive under the parent that it will show in.
    /// </summary>
    public Node Ready(Template template, Node parent) => _pools.Ready(template, parent);

    public void Despawn(Node? obj) => _pools.Despawn(Living(obj));

    public bool IsSpawned(Node? obj) => _pools.IsSpawned(Living(obj));

    public Template? GetTemplate(Node? obj) => _pools.GetTemplate(Living(obj));

    public void DespawnAll(Template? template) => _pools.DespawnAll(template);

    public void DespawnEverything() => _pools.DespawnEverything();

    private static Node? Living(Node? obj) => obj is { IsDestroyed: false } ? obj : null;
}
