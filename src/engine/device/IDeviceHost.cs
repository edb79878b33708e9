namespace Pebblix.Engine;

/// <summary>What only the program around the engine can do for <see cref="Device"/>.</summary>
public interface IDeviceHost
{
    string Clipboard { get; set; }

    void OpenUrl(string url);

    void Haptic(HapticKind kind);

    /// <summary>Must not block: the alert is asked for in the middle of a step.</summary>
    void Alert(string title, string message, string button);
}
