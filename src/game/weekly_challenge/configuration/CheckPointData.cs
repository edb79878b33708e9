namespace ORVGameEvent.WeeklyChallenge;

/// <summary>One checkpoint as it is published.</summary>
public sealed class CheckPointData
{
    public int name;

    /// <summary>The objects that fill it.</summary>
    public int mission;

    /// <summary>The reward's quantity; minutes for a timed one.</summary>
    public int reward;

    /// <summary>The reward's code.</summary>
    public string type = "";
}
