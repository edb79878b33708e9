namespace Pebblix.Engine;

/// <summary>Small values kept on the device. Changes reach the disk within half a second, on pause and on quit.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Stage.Current.Preferences;

    public static bool HasKey(string key) => Store.Has(key);

    /// <summary>The fallback also answers for a key that holds a value of another kind.</summary>
    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Tells the game, in place of the fault log, that the preferences cannot be written, once for each run of failures.</summary>
    public static void TellWriteFailures(Action<Exception> failed) => Store.Failed = failed;

    /// <summary>Writes any changes now.</summary>
    public static void Save() => Store.Save();
}
