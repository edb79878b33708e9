namespace EventTracking;

/// <summary>The kind of a spend.</summary>
public enum ItemTypeSink
{
    Continue = 1,
    Use,
    Lose,
}
