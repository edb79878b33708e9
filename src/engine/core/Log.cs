namespace Pebblix.Engine;

/// <summary>The game's log, on standard error.</summary>
public static class Log
{
    /// <summary>Raised for every line that is written.</summary>
    public static event Action<string>? Written;

    /// <summary>The log's switch. It has no hold on <see cref="Faults"/>.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(message);

    public static void Warning(string message) => Write("warning: " + message);

    public static void Error(string message) => Write("error: " + message);

    private static void Write(string line)
    {
        if (Enabled)
        {
            Console.Error.WriteLine(line);
            Written?.Invoke(line);
        }
    }
}
