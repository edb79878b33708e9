using System.Diagnostics.CodeAnalysis;

namespace SocialServices.Demo.Advance;

/// <summary>The pool of the social screens' rows, apart from the game's so that emptying that one leaves the lists alone.</summary>
public sealed class GPoolManager : MonoSingleton<GPoolManager>
{
    private readonly TemplatePools m_Pools;

    public GPoolManager() => m_Pools = new TemplatePools(this, Log.Error);

    [return: NotNullIfNotNull(nameof(template))]
    public Node? Spawn(Template? template, Node? parent) => m_Pools.Spawn(template, parent);

    public void Despawn(Node? copy) => m_Pools.Despawn(copy);

    public void DespawnAll(Template? template) => m_Pools.DespawnAll(template);

    public void DespawnEverything() => m_Pools.DespawnEverything();
}
