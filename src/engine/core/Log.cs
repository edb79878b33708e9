using System.Text.RegularExpressions;

namespace Pebblix.Engine;

/// <summary>
/// The game's log. Every line goes to the log file, when one is given, and to standard error from
/// <see cref="TerminalLevel"/> up; warnings and errors go where faults go as well.
/// </summary>
public static partial class Log
{
    private static readonly Lock Gate = new();
    private static LogFile? _file;
    private static string? _lastWritten;
    private static LogLevel _lastLevel;
    private static int _repeats;

    /// <summary>Raised for every line that is written.</summary>
    public static event Action<string>? Written;

    /// <summary>The log's switch. Off, it quiets the information lines; warnings and errors are always written.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Keeps the information lines whatever the switch says, as when the user asked for the whole log.</summary>
    public static bool KeepsEverything { get; set; }

    /// <summary>The least level that reaches standard error; the file takes them all.</summary>
    public static LogLevel TerminalLevel { get; set; } = LogLevel.Info;

    /// <summary>Sends every line to this file from now on as well, or to none; the one before is closed.</summary>
    public static void ToFile(LogFile? file)
    {
        LogFile? before;
        lock (Gate)
        {
            FlushRepeats();
            before = _file;
            _file = file;
            _lastWritten = null;
        }

        before?.Dispose();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, LevelMark(LogLevel.Warning) + message);

    public static void Error(string message) => Write(LogLevel.Error, LevelMark(LogLevel.Error) + message);

    private static string LevelMark(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning: ",
        LogLevel.Error => "error: ",
        _ => "",
    };

    private static void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info && !Enabled && !KeepsEverything)
        {
            return;
        }

        // Words are marked up for the screen, where the marks colour them; a reader of the log would see the marks.
        line = Markup().Replace(line, "");
        lock (Gate)
        {
            // What is said at every frame while the game waits would push everything else out of the bounded file.
            if (line == _lastWritten)
            {
                _repeats++;
            }
            else
            {
                FlushRepeats();
                (_lastWritten, _lastLevel) = (line, level);
                WriteOut(level, line);
            }
        }

        Written?.Invoke(line);
    }

    private static void FlushRepeats()
    {
        if (_repeats > 0)
        {
            // Marked with the line's level, so that a reader of the fault log tells it from a fault.
            var count = _repeats == 1 ? "once more" : $"{_repeats} more times";
            WriteOut(_lastLevel, $"{LevelMark(_lastLevel)}(the line above {count})");
            _repeats = 0;
        }
    }

    private static void WriteOut(LogLevel level, string line)
    {
        if (level >= TerminalLevel)
        {
            Console.Error.WriteLine(line);
        }

        _file?.WriteLine(line);
        if (level >= LogLevel.Warning)
        {
            Faults.Keep(line);
        }
    }

    [GeneratedRegex("</?(?:color|b|i|u|s|size|material|mark|sup|sub)(?:=[^>]*)?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Markup();
}

/// <summary>How much a line of the log matters.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
