using System.Collections;
using System.Globalization;

namespace Pebblix.Protocol;

/// <summary>Functions over document values: null, string, long, double, bool, <see cref="Timestamp"/>, lists and maps.</summary>
public static class Values
{
    public const int MaxDepth = 24;

    /// <summary>A deep copy in which every number, date, collection and mapped record has become one of the document types.</summary>
    public static object? Normalize(object? value) => Normalize(value, 0);

    public static FieldMap Copy(IReadOnlyDictionary<string, object?> fields) =>
        fields.ToDictionary(field => field.Key, field => Normalize(field.Value));

    /// <summary>Finds the value at a dotted path such as "gameData.level".</summary>
    public static bool TryFind(IReadOnlyDictionary<string, object?> fields, string path, out object? value)
    {
        value = fields;
        foreach (var key in path.AsSpan().Split('.'))
        {
            if (value is not IReadOnlyDictionary<string, object?> map || !map.TryGetValue(path[key], out value))
            {
                value = null;
                return false;
            }
        }

        return true;
    }

    /// <summary>A map with nothing but the values at the given paths, nested as they were.</summary>
    public static FieldMap Pick(IReadOnlyDictionary<string, object?> fields, IEnumerable<string> paths)
    {
        var picked = new FieldMap();
        foreach (var path in paths)
        {
            if (TryFind(fields, path, out var value))
            {
                var keys = path.Split('.');
                var nested = keys[1..].AsEnumerable().Reverse().Aggregate(value, (inner, key) => new FieldMap { [key] = inner });
                picked = Merge(picked, new FieldMap { [keys[0]] = nested });
            }
        }

        return picked;
    }

    /// <summary>Lays changes over a map, leaving both as they are. Maps merge field by field; lists are replaced whole.</summary>
    public static FieldMap Merge(IReadOnlyDictionary<string, object?> fields, IReadOnlyDictionary<string, object?> changes)
    {
        var merged = new FieldMap(fields);
        foreach (var (key, change) in changes)
        {
            merged[key] = change is FieldMap inner && merged.GetValueOrDefault(key) is FieldMap old ? Merge(old, inner) : change;
        }

        return merged;
    }

    internal static void CheckDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            throw BackendException.Invalid($"Values may be nested {MaxDepth} deep at most.");
        }
    }

    private static object? Normalize(object? value, int depth)
    {
        CheckDepth(depth);
        return value switch
        {
            null or string or long or double or bool or Timestamp or ServerTime => value,
            int or short or byte or sbyte or ushort or uint or Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            float or decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
            DateTime moment => Timestamp.From(moment),
            DateTimeOffset moment => Timestamp.From(moment),
            FieldMap map => map.ToDictionary(field => field.Key, field => Normalize(field.Value, depth + 1)),
            IDictionary map => map.Keys.Cast<object>().ToDictionary(KeyText, key => Normalize(map[key], depth + 1)),
            IEnumerable list => list.Cast<object?>().Select(item => Normalize(item, depth + 1)).ToList(),
            _ => Normalize(DocumentMapper.ToFields(value), depth),
        };
    }

    private static string KeyText(object key) => key as string ?? throw BackendException.Invalid("The keys of a map must be text.");
}
