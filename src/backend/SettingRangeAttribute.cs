namespace Pebblix.Backend;

/// <summary>The values, both ends included, that a setting of <see cref="Limits"/> may be given; the server starts on no other.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingRangeAttribute(long least, long most) : Attribute
{
    public long Least { get; } = least;

    public long Most { get; } = most;

    public bool Holds(long value) => value >= Least && value <= Most;

    public override string ToString() => $"{Least} to {Most}";
}
