using System.Text;

namespace Pebblix.Backend.Tests;

/// <summary>Assertions about the backend's answers.</summary>
internal static class Expect
{
    public static void Failure(BackendError error, Action call) => Assert.Equal(error, Assert.Throws<BackendException>(call).Error);

    /// <summary>Checks a table of calls, and names every one that does not fail with this error.</summary>
    public static void Failures(BackendError error, Dictionary<string, Action> calls) => Assert.Empty(calls
        .Select(call => (call.Key, Outcome: Record.Exception(call.Value)))
        .Where(call => (call.Outcome as BackendException)?.Error != error)
        .Select(call => $"{call.Key}: {call.Outcome?.Message ?? "succeeded"}"));

    /// <summary>The same values of the same types, whatever the order of a map's keys.</summary>
    public static void Same(object? expected, object? actual) => Assert.Equal(Text(expected), Text(actual));

    public static void Fields(IReadOnlyDictionary<string, object?> actual, params (string Path, object? Value)[] expected) =>
        Assert.Equal(expected, expected.Select(field => (field.Path, Values.TryFind(actual, field.Path, out var value) ? value : null)));

    private static string Text(object? value) => Encoding.UTF8.GetString(ValueJson.ToBytes(Sorted(Values.Normalize(value))));

    private static object? Sorted(object? value) => value switch
    {
        FieldMap map => map.Keys.Order(StringComparer.Ordinal).ToDictionary(key => key, key => Sorted(map[key])),
        List<object?> list => list.ConvertAll(Sorted),
        _ => value,
    };
}
