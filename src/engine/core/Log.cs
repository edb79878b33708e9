namespace Pebblix.Engine;

/// <summary>
/// The game's log. Every line goes to the log file, when one is given, and to standard error from
/// <see cref="TerminalLevel"/> up.
/// </summary>
public static class Log
{
    private static LogFile? _file;

    /// <summary>Raised for every line that is written.</summary>
    public static event Action<string>? Written;

    /// <summary>The log's switch. It has no hold on <see cref="Faults"/>.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The least level that reaches standard error; the file takes them all.</summary>
    public static LogLevel TerminalLevel { get; set; } = LogLevel.Info;

    /// <summary>Sends every line to this file from now on as well, or to none; the one before is closed.</summary>
    public static void ToFile(LogFile? file)
    {
        var before = Interlocked.Exchange(ref _file, file);
        before?.Dispose();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, "warning: " + message);

    public static void Error(string message) => Write(LogLevel.Error, "error: " + message);

    private static void Write(LogLevel level, string line)
    {
        if (!Enabled)
        {
            return;
        }

        if (level >= TerminalLevel)
        {
            Console.Error.WriteLine(line);
        }

        _file?.WriteLine(line);
        Written?.Invoke(line);
    }
}

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
