/*
 * Puts a coloured tag and the time before each message and hands it to the engine's log at the
 * matching level; the tablet test counts foldables as phones.
 */
using System.Globalization;

namespace TrevinAds.Runtime.Utilities;

/// <summary>The mediation layer's own log lines and device test.</summary>
public static class Utilities
{
    private const string LayerName = "TrevinAds";

    public static void Log(string message) => Pebblix.Engine.Log.Info(Stamped(message));

    public static void LogWarning(string message) => Pebblix.Engine.Log.Warning(Stamped(message));

    public static void LogError(string message) => Pebblix.Engine.Log.Error(Stamped(message));

    public static bool IsTablet() => DeviceFormFactor.IsTablet(treatFoldablesAsPhone: true);

    /// <summary>
    /// The invariant culture keeps the colons in the time, whatever the device's language.
    /// </summary>
    private static string Stamped(string message) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=orange>[{LayerName}]</color> [{Clock.Now:HH:mm:ss}] {message}");
}
