namespace Pebblix.Engine;

/// <summary>A device with no outside: it only records what it was asked to do.</summary>
public sealed class HeadlessDeviceHost : IDeviceHost
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public List<HapticKind> Haptics { get; } = [];

    /// <summary>Each as "title: message".</summary>
    public List<string> Alerts { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Haptic(HapticKind kind) => Haptics.Add(kind);

    public void Alert(string title, string message, string button) => Alerts.Add($"{title}: {message}");
}
