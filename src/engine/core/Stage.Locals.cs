namespace Pebblix.Engine;

// The values of the StageLocals, which start afresh with every stage.
public sealed partial class Stage
{
    private static int s_localSlots;

    private readonly Lock _localsLock = new();
    private object?[] _locals = [];

    /// <summary>Numbers a new StageLocal's slot, the same in every stage.</summary>
    internal static int NewLocalSlot() => Interlocked.Increment(ref s_localSlots) - 1;

    /// <summary>What a slot holds in this stage, or null before it is set.</summary>
    internal object? Local(int slot)
    {
        var locals = Volatile.Read(ref _locals);
        return slot < locals.Length ? Volatile.Read(ref locals[slot]) : null;
    }

    /// <summary>Fills a slot, unless another thread filled it first, and answers what it holds.</summary>
    internal object SetLocal(int slot, object value)
    {
        lock (_localsLock)
        {
            if (slot >= _locals.Length)
            {
                var grown = new object?[Math.Max(slot + 1, _locals.Length * 2)];
                _locals.CopyTo(grown, 0);
                Volatile.Write(ref _locals, grown);
            }

            return _locals[slot] ??= value;
        }
    }
}
