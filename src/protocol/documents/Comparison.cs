namespace Pebblix.Protocol;

/// <summary>How a filter compares a field. The four range comparisons match only values of the same kind.</summary>
public enum Comparison
{
    Equal,
    NotEqual,
    Less,
    LessOrEqual,
    Greater,
    GreaterOrEqual,
}
