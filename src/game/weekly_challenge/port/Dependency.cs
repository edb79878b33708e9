namespace ORVGameEvent.WeeklyChallenge;

/// <summary>An asset through which the event hands a live object to its views, which wait until it is filled.</summary>
public abstract class Dependency<T>
    where T : class
{
    public bool Initialized { get; set; }

    protected T? Value { get; private set; }

    public void Init(T value) => (Value, Initialized) = (value, true);
}
