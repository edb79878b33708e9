namespace Pebblix.Backend;

/// <summary>
/// Which failures of a loop that retries by itself are worth a line in the log: the first at once, then one a minute while the fault
/// lasts, so that a lasting fault is seen without a line for every retry.
/// </summary>
internal sealed class FaultPace
{
    public const long PaceMilliseconds = 60_000;

    private long _toldAt;
    private bool _failing;
    private int _untold;

    /// <summary>Counts a failure at a time in milliseconds.</summary>
    /// <returns>The failures to tell of now, this one and those since the last line; 0 while the next line is not yet due.</returns>
    public int Failed(long now)
    {
        _untold++;
        if (_failing && now - _toldAt < PaceMilliseconds)
        {
            return 0;
        }

        (_failing, _toldAt) = (true, now);
        var told = _untold;
        _untold = 0;
        return told;
    }

    /// <summary>The fault is over: a failure after this is told at once.</summary>
    public void Succeeded() => (_failing, _untold) = (false, 0);
}
