using System.Globalization;
using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>The machine that the game runs on, and the ways in and out of the game.</summary>
public static class Device
{
    private static readonly string[] OpenableSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>A link arrived while the game was running.</summary>
    public static event Action<string>? LinkOpened
    {
        add => State.LinkOpened += value;
        remove => State.LinkOpened -= value;
    }

    public static IDeviceHost Host
    {
        get => State.Host;
        set => State.Host = value;
    }

    public static string DataFolder => Stage.Current.Options.DataFolder;

    /// <summary>32 hexadecimal digits, made once for each data folder.</summary>
    public static string Id => State.Id;

    public static string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The system's language by its English name, such as "German".</summary>
    public static string Language
    {
        get
        {
            var culture = CultureInfo.InstalledUICulture;
            return culture.Name == "" ? "English" : CultureInfo.GetCultureInfo(culture.TwoLetterISOLanguageName).EnglishName;
        }
    }

    /// <summary>The system's two-letter region code, or "" when it names none.</summary>
    public static string Region =>
        CultureInfo.InstalledUICulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public static bool IsOnline => State.Reachability();

    /// <summary>The link that the game was last opened with, at its start or since; "" when there was none.</summary>
    public static string Link => State.Link;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    private static DeviceState State => Stage.Current.DeviceState;

    /// <summary>Says who answers <see cref="IsOnline"/>. Until then the device is online.</summary>
    public static void SetReachability(Func<bool> isOnline) => State.Reachability = isOnline;

    /// <summary>Opens a web or mail link. Others are refused: links come from outside, and the system would also run a file.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !OpenableSchemes.Contains(uri.Scheme))
        {
            // The link itself may carry a secret.
            Log.Warning("Refused to open a link that is neither a web nor a mail address.");
            return false;
        }

        Host.OpenUrl(url.Trim());
        return true;
    }

    public static void Haptic(HapticKind kind) => Host.Haptic(kind);

    public static void Alert(string title, string message, string button = "OK") => Host.Alert(title, message, button);

    /// <summary>Hands an incoming link to the game.</summary>
    public static void ReceiveLink(string url)
    {
        State.Link = url;
        foreach (var listener in Delegate.EnumerateInvocationList(State.LinkOpened))
        {
            Stage.Current.Run(() => Faults.Guard(url, listener));
        }
    }
}
