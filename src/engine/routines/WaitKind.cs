namespace Pebblix.Engine;

/// <summary>The ways in which a routine can be waiting.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
}
