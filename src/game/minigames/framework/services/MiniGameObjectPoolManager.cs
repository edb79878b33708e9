using System.Runtime.CompilerServices;

namespace MiniGames;

/// <summary>A mini-game's way to an object pool, if its host offers one.</summary>
public static class MiniGameObjectPoolManager
{
    private static readonly StageLocal<StrongBox<IMiniGameObjectPool?>> Slot = new();

    public static IMiniGameObjectPool? Delegate { get => Slot.Value.Value; set => Slot.Value.Value = value; }

    public static Node? Spawn(Template template) => Delegate?.Spawn(template);

    public static void Despawn(Node copy) => Delegate?.Despawn(copy);
}
