/*
 * Of and Members call each other to turn an object graph into dictionaries, lists and simple
 * values that can be serialised. Each level adds one to the depth, and the limit also ends cycles
 * between objects.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pebblix.Driver;

/// <summary>Turns any value of the game into plain data for an answer, keeping its members' names as they are.</summary>
internal static class ValueDump
{
    private const int MaxDepth = 6;
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// The order of the cases matters: a string and a map are enumerable too, so both must be
    /// caught before the sequence case. Simple values come before the depth check and are kept at
    /// any depth, while other objects at depth 6 shrink to their type's name.
    /// </summary>
    public static object? Of(object? value, int depth = 0) => value switch
    {
        null or string or decimal or DateTime or DateTimeOffset or TimeSpan or Guid or Uri or Enum or JsonNode or JsonElement => value,
        _ when value.GetType().IsPrimitive => value,
        Node node => node.Name,
        Component or Delegate or MemberInfo or Task => value.GetType().Name,
        _ when depth >= MaxDepth => value.GetType().Name,
        IDictionary map => map.Keys.Cast<object>().ToDictionary(key => $"{key}", key => Of(map[key], depth + 1)),
        IEnumerable items => items.Cast<object>().Select(item => Of(item, depth + 1)).ToList(),
        _ => Members(value, depth + 1),
    };

    private static Dictionary<string, object?> Members(object value, int depth)
    {
        var type = value.GetType();
        var members = type.GetFields(PublicInstance).ToDictionary(field => field.Name, field => Of(field.GetValue(value), depth));
        foreach (var property in type.GetProperties(PublicInstance))
        {
            // An indexer needs arguments, and a by-ref-like value cannot be boxed, so neither can
            // be read here.
            if (property is { CanRead: true, PropertyType.IsByRefLike: false } && property.GetIndexParameters().Length == 0)
            {
                // Assigning by key lets a repeated name overwrite the earlier entry, where Add
                // would throw.
                members[property.Name] = Of(property.GetValue(value), depth);
            }
        }

        return members;
    }
}
