using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One pooled copy of a theme's template, which is exchanged when the theme changes.</summary>
internal sealed class ThemedCopy<T>
    where T : Component
{
    private Template? _template;

    public T? Current { get; private set; }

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
