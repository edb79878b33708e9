namespace Pebblix.Frame;

/// <summary>The kinds of value that a device preference can hold.</summary>
public enum PreferenceValueType
{
    STRING,
    INT,
    FLOAT,
}
