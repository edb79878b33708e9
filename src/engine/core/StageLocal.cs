using System.Runtime.CompilerServices;

namespace Pebblix.Engine;

/// <summary>Static state that starts afresh with every stage, so that one process can run the game more than once.</summary>
public sealed class StageLocal<T>
    where T : class, new()
{
    private readonly ConditionalWeakTable<Stage, T> _values = [];

    public T Value => _values.GetValue(Stage.Current, static _ => new T());
}
