using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One pooled copy of a theme's template, which is exchanged when the theme changes.</summary>
internal sealed class ThemedCopy<T>
    where T : Component
{
    private Template? _template;

    public T? Current { get; private set; }

    /// <summary>The copy that <see cref="Of"/> will hand out, waiting hidden under the parent; null if it hands out the current one.</summary>
    public Node? Ready(Template template, Node parent) =>
        Current is not null && template == _template ? null : GameEventObjectPool.Instance.Ready(template, parent);

    public T Of(Template template, Node parent)
    {
        if (Current is not null && template == _template)
        {
            return Current;
        }

        if (Current is not null)
        {
            GameEventObjectPool.Instance.Despawn(Current.Node);
        }

        _template = template;
        return Current = template.SpawnUnder(parent).Require<T>();
    }
}
