namespace Pebblix.Backend;

/// <summary>The few small fields of its own choosing that a caller may add to a row which other players will read.</summary>
internal static class CustomFields
{
    private const int MaxCount = 12;
    private const int MaxKeyLength = 32;

    public static FieldMap Of(FieldMap request, params string[] except)
    {
        var fields = request.Where(field => !except.Contains(field.Key) && field.Key != Transaction.Ttl).ToDictionary();
        return fields.Count <= MaxCount && fields.All(IsSmall)
            ? fields
            : throw BackendException.Invalid(
                $"Custom fields are {MaxCount} numbers, flags or short texts at most, and a text holds what a name may hold.");
    }

    /// <summary>Other players are shown these fields, so a text among them is held to the rule on names.</summary>
    private static bool IsSmall(KeyValuePair<string, object?> field) =>
        field.Key.Length <= MaxKeyLength
        && field.Value is null or long or double or bool or string { Length: <= UserRules.MaxTextLength }
        && (field.Value is not string text || ShownNames.IsClean(text));
}
