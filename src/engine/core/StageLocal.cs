namespace Pebblix.Engine;

/// <summary>Static state that starts afresh with every stage, so that one process can run the game more than once.</summary>
/// <remarks>
/// The value lies in a slot of the stage's own, numbered once for each of these: a table keyed by the stage would load some ten
/// generic types of the library for each type of value, as its first use does, which a frame that first used a few of them,
/// such as the one that starts a level, spent milliseconds on.
/// </remarks>
public sealed class StageLocal<T>
    where T : class, new()
{
    private readonly int _slot = Stage.NewLocalSlot();

    public T Value
    {
        get
        {
            var stage = Stage.Current;
            return stage.Local(_slot) as T ?? (T)stage.SetLocal(_slot, new T());
        }
    }
}
