/*
 * Moves values between records and field maps by reflection, with the marks on public properties
 * deciding what takes part. ToFields only gathers the values, while Fill converts each one to its
 * property's type first. Fill, ConvertValue and ConvertList call one another, so maps nested in
 * maps or lists become nested records.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Pebblix.Protocol;

/// <summary>Turns records with marked properties into field maps and back.</summary>
public static class DocumentMapper
{
    public static FieldMap ToFields(object record)
    {
        var fields = Marked<DocumentFieldAttribute>(record).ToDictionary(property => property.Name, property => property.GetValue(record));
        // A record without marked properties is refused rather than stored as an empty document.
        return fields.Count > 0 ? fields : throw BackendException.Invalid($"A {record.GetType().Name} cannot be stored in a document.");
    }

    /// <summary>A field that is missing, null or of an unfitting type leaves its property as it is: other players wrote it.</summary>
    internal static T Fill<T>(T record, string? id, FieldMap fields)
    {
        ArgumentNullException.ThrowIfNull(record);
        foreach (var property in Marked<DocumentFieldAttribute>(record))
        {
            if (ConvertValue(fields.GetValueOrDefault(property.Name), property.PropertyType) is { } value)
            {
                property.SetValue(record, value);
            }
        }

        foreach (var property in Marked<DocumentIdAttribute>(record).Where(_ => id is not null))
        {
            property.SetValue(record, id);
        }

        return record;
    }

    /// <summary>
    /// Looks at the runtime type, since nested records arrive from ConvertValue typed as plain
    /// object.
    /// </summary>
    private static IEnumerable<PropertyInfo> Marked<TMark>(object record) =>
        record.GetType().GetProperties().Where(property => Attribute.IsDefined(property, typeof(TMark)));

    /// <summary>
    /// Null means no fit, and Fill then leaves the property alone. A value that already fits passes
    /// unchanged before any conversion is tried. Whole targets saturate and lose the fraction: for
    /// an int, 3000000000 gives 2147483647 and 2.9 gives 2.
    /// </summary>
    private static object? ConvertValue(object? value, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        return value switch
        {
            null => null,
            _ when type.IsInstanceOfType(value) => value,
            long or double when type == typeof(int) => int.CreateSaturating(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
            long or double when type == typeof(float) => Convert.ToSingle(value, CultureInfo.InvariantCulture),
            long whole when type == typeof(double) => (double)whole,
            double number when type == typeof(long) => long.CreateSaturating(number),
            List<object?> items when type.IsAssignableTo(typeof(IList)) => ConvertList(items, type),
            FieldMap fields when type.GetConstructor(Type.EmptyTypes) is { } create => Fill(create.Invoke(null), null, fields),
            _ => null,
        };
    }

    private static object? ConvertList(List<object?> items, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // Items that are null or do not convert drop out, so [1, "x", 2] for an int[] gives [1,
        // 2].
        var converted = items.Select(item => ConvertValue(item, itemType)).OfType<object>().ToArray();
        var array = Array.CreateInstance(itemType, converted.Length);
        Array.Copy(converted, array, converted.Length);
        // The array is wrapped so that the constructor gets it as one argument, not its items as
        // separate ones.
        return type.IsArray ? array : Activator.CreateInstance(type, [array]);
    }
}
