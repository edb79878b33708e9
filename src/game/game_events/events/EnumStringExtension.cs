using System.Reflection;

namespace ORVGameEvent;

/// <summary>Reads the texts attached to the members of an enumeration.</summary>
public static class EnumStringExtension
{
    public static string? GetStringValue(this Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<StringValueAttribute>()?.StringValue;
}
