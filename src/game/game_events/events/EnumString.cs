using System.Text.Json.Serialization;

namespace ORVGameEvent;

/// <summary>An enumeration value that is stored as its attached text, so that members can be renumbered.</summary>
public sealed class EnumString<T>
    where T : struct, Enum
{
    public string? StringValue { get; set; }

    [JsonIgnore]
    public T EnumValue
    {
        get => GetEnumValue(StringValue);
        set => StringValue = value.GetStringValue();
    }

    /// <summary>The zero value when no member carries the text.</summary>
    public static T GetEnumValue(string? strValue) => Enum.GetValues<T>().FirstOrDefault(member => member.GetStringValue() == strValue);
}
