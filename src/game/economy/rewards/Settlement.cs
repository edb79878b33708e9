namespace Pebblix.Economy;

/// <summary>The unfinished half of a deal. It runs exactly once: when its animation gets there, or else before the save on quit.</summary>
public sealed class Settlement
{
    private static readonly StageLocal<List<Settlement>> Outstanding = new();

    private readonly Action? _settle;

    private Settlement(Action? settle) => _settle = settle;

    public bool IsOpen => Outstanding.Value.Contains(this);

    /// <summary>Notes what is owed from now on; call <see cref="Settle"/> at the moment when the player should see it happen.</summary>
    public static Settlement Open(Action? settle)
    {
        var settlement = new Settlement(settle);
        Outstanding.Value.Add(settlement);
        return settlement;
    }

    /// <summary>A delayed call that a quit cannot lose.</summary>
    public static Settlement After(float seconds, Action? settle)
    {
        var settlement = Open(settle);
        Tween.Delay(seconds, settlement.Settle);
        return settlement;
    }

    /// <summary>Settles what is open, oldest first, and then whatever that opened: a chain of steps runs to its end.</summary>
    public static void SettleAll()
    {
        while (Outstanding.Value is [var oldest, ..])
        {
            Faults.Guard(oldest.Settle);
        }
    }

    public void Settle()
    {
        if (Outstanding.Value.Remove(this))
        {
            _settle?.Invoke();
        }
    }

    /// <summary>Drops the deal without running it, for one that a better deal replaces.</summary>
    public void Cancel() => Outstanding.Value.Remove(this);
}
