/*
 * Reads and writes typed values in the map that GameEventStoreManager holds for the store's event
 * id. Setters change that map, then request a save that need not happen at once. Getters turn the
 * stored value into invariant text and parse it, so a number saved as one type can be read as
 * another, and the device's culture plays no part.
 */
using System.Globalization;

namespace ORVGameEvent;

/// <summary>Typed values in an event's store. A read never fails: a value of the wrong kind gives the default.</summary>
public static class GameEventStoreExtensions
{
    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static void SetInt(this GameEventStore store, string key, int value) => store.SetLong(key, value);

    public static void SetLong(this GameEventStore store, string key, long value) => store.Set(key, value);

    public static void SetFloat(this GameEventStore store, string key, float value) => store.Set(key, value);

    /// <summary>Null deletes the key.</summary>
    public static void SetString(this GameEventStore store, string key, string? value)
    {
        if (value is null)
        {
            store.DeleteKey(key);
        }
        else
        {
            store.Set(key, value);
        }
    }

    /// <summary>
    /// The binary form keeps the date's kind along with its ticks, which a plain tick count would
    /// not.
    /// </summary>
    public static void SetDateTime(this GameEventStore store, string key, DateTime value) =>
        store.Set(key, value.ToBinary().ToString(Invariant));

    /// <summary>
    /// Keeps the low 32 bits: a stored 4294967297 reads as 1, not as the default.
    /// </summary>
    public static int GetInt(this GameEventStore store, string key, int defaultValue = 0) =>
        unchecked((int)store.GetLong(key, defaultValue));

    /// <summary>
    /// Accepts whole numbers only, so a stored 1.5 gives the default.
    /// </summary>
    public static long GetLong(this GameEventStore store, string key, long defaultValue = 0) =>
        long.TryParse(store.Text(key), Invariant, out var value) ? value : defaultValue;

    public static float GetFloat(this GameEventStore store, string key, float defaultValue = 0) =>
        float.TryParse(store.Text(key), Invariant, out var value) ? value : defaultValue;

    public static string GetString(this GameEventStore store, string key, string defaultValue = "") => store.Text(key) ?? defaultValue;

    public static DateTime? GetDateTime(this GameEventStore store, string key, DateTime? defaultValue = null) =>
        StoredDate.Parse(store.Text(key)) ?? defaultValue;

    /// <summary>
    /// A key that holds empty text counts as present here, though the getters give the default for
    /// it.
    /// </summary>
    public static bool HasKey(this GameEventStore store, string key) => store.Values().ContainsKey(key);

    public static void DeleteKey(this GameEventStore store, string key)
    {
        // No save is requested when the key was absent.
        if (store.Values().Remove(key))
        {
            store.SaveSoon();
        }
    }

    public static void DeleteAll(this GameEventStore store)
    {
        store.Values().Clear();
        store.SaveSoon();
    }

    private static FieldMap Values(this GameEventStore store) => GameEventStoreManager.ValuesOf(store.GameEventID);

    // An empty text reads as absent, like an empty value.
    private static string? Text(this GameEventStore store, string key) =>
        Convert.ToString(store.Values().GetValueOrDefault(key), Invariant) is { Length: > 0 } text ? text : null;

    private static void Set(this GameEventStore store, string key, object value)
    {
        // The save is given only the event id, so the map has to be changed first.
        store.Values()[key] = value;
        store.SaveSoon();
    }

    private static void SaveSoon(this GameEventStore store) => GameEventStoreManager.I.SaveToFile(store.GameEventID, saveNow: false);
}
