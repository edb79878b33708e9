namespace OrvaneLibs;

/// <summary>Counts frame time up to a limit. A new one has nearly run out, so that its first turn comes soon.</summary>
public sealed class Timer(float maxTime)
{
    private const float HeadStart = 0.9f;

    private float timer = HeadStart * maxTime;

    public void Update() => timer += Time.Delta;

    public bool IsReachLimitTime() => timer >= maxTime;

    public void Reset() => timer = 0;

    public void SetFull() => timer = maxTime;
}
