namespace MiniGames;

/// <summary>An object pool that a host lends to mini-games.</summary>
public interface IMiniGameObjectPool
{
    Node Spawn(Template template);

    void Despawn(Node copy);
}
