/*
 * Reads single fields out of loosely typed maps and throws an InvalidArgument error that names the
 * key when one does not fit. Required reads go through an optional twin, so both share the type
 * checks and differ only when the result is null. A key that holds null therefore counts as
 * missing.
 */
namespace Pebblix.Protocol;

/// <summary>Typed reads of a field map. A field of the wrong type, or a missing one that is required, is an invalid argument.</summary>
public static class FieldReading
{
    extension(IReadOnlyDictionary<string, object?> fields)
    {
        // Only null counts as missing, so an empty string passes.
        public string Text(string key, int maxLength = int.MaxValue) => fields.OptionalText(key, maxLength) ?? throw Missing(key);

        // The limit is inclusive and counts UTF-16 units: with a maxLength of 3, "abc" passes and
        // "abcd" is refused, not cut.
        public string? OptionalText(string key, int maxLength = int.MaxValue) => fields.GetValueOrDefault(key) switch
        {
            null => null,
            string text when text.Length <= maxLength => text,
            string => throw BackendException.Invalid($"\"{key}\" may have {maxLength} characters at most."),
            _ => throw WrongType(key, "text"),
        };

        public string Id(string key) => Names.CheckId(fields.Text(key), key);

        public long Whole(string key) => fields.OptionalWhole(key) ?? throw Missing(key);

        // Takes a long and nothing else: ValueJson reads 5 as one, but 5.0 as a double, which is
        // refused.
        public long? OptionalWhole(string key) => Optional<long>(fields, key, "a whole number");

        public bool Flag(string key) => fields.OptionalFlag(key) ?? throw Missing(key);

        public bool? OptionalFlag(string key) => Optional<bool>(fields, key, "true or false");

        public Timestamp? OptionalTime(string key) => Optional<Timestamp>(fields, key, "a timestamp");

        public FieldMap Map(string key) => fields.OptionalMap(key) ?? throw Missing(key);

        public FieldMap? OptionalMap(string key) => fields.GetValueOrDefault(key) switch
        {
            null => null,
            FieldMap map => map,
            _ => throw WrongType(key, "a map"),
        };

        /// <summary>The items of a list; none when the field is missing.</summary>
        public List<T> Items<T>(string key) => fields.GetValueOrDefault(key) switch
        {
            null => [],
            List<object?> list when list.TrueForAll(item => item is T) => [.. list.Cast<T>()],
            _ => throw WrongType(key, "a list of the right kind"),
        };
    }

    /// <summary>
    /// The struct constraint makes T? a Nullable, so a missing number comes back as null and not as
    /// 0.
    /// </summary>
    private static T? Optional<T>(IReadOnlyDictionary<string, object?> fields, string key, string kind)
        where T : struct => fields.GetValueOrDefault(key) switch
        {
            null => null,
            T value => value,
            _ => throw WrongType(key, kind),
        };

    private static BackendException Missing(string key) => BackendException.Invalid($"\"{key}\" is missing.");

    private static BackendException WrongType(string key, string kind) => BackendException.Invalid($"\"{key}\" must be {kind}.");
}
