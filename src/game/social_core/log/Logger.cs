using System.Globalization;

namespace Pebblix.SocialCore;

/// <summary>The social core's log. It is silent unless the scene has one whose settings switch it on.</summary>
public sealed class Logger(SocialServicesScriptable? setting) : SocialComponent<Logger>
{
    public SocialServicesScriptable? Setting { get; } = setting;

    private static SocialServicesScriptable? Switches => InstanceOrNull?.Setting;

    public static bool HasInstance() => Switches is not null;

    public static void Log(object? info) => LogFormat("{0}", [info]);

    public static void LogFormat(string format, params object?[] args)
    {
        if (Switches is { EnableInfoLog: true })
        {
            Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogError(object? error)
    {
        if (Switches is { EnableErrorLog: true })
        {
            Engine.Log.Error($"{error}");
        }
    }
}
