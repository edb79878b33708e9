using System.Text;

namespace Pebblix.Engine.Tests;

/// <summary>Where the game's log goes: the terminal from a level up, and every line to a file that stays within its bound.</summary>
public sealed class LogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-log-");
    private readonly TextWriter _terminal = Console.Error;
    private readonly StringWriter _seen = new();

    public LogTests() => Console.SetError(_seen);

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    public void Dispose()
    {
        Console.SetError(_terminal);
        Log.ToFile(null);
        Log.TerminalLevel = LogLevel.Info;
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_terminal_shows_warnings_and_errors_and_the_file_every_line()
    {
        Log.ToFile(new LogFile(PathOf("game.log"), 1 << 20, TimeProvider.System));
        Log.TerminalLevel = LogLevel.Warning;

        Log.Info("LoadGame:777");
        Log.Warning("slow");
        Log.Error("lost");
        Log.ToFile(null);

        Assert.Equal("warning: slow\nerror: lost\n", _seen.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(
            ["LoadGame:777", "warning: slow", "error: lost"],
            File.ReadLines(PathOf("game.log")).Select(line => line[(line.IndexOf('Z', StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void A_log_file_never_outgrows_its_bound_and_keeps_the_newest_lines()
    {
        const int Bound = 8 << 10;
        var file = new LogFile(PathOf("game.log"), Bound, TimeProvider.System);
        var line = new string('x', 100);

        for (var number = 0; number < 1000; number++)
        {
            file.WriteLine($"{number} {line}");
        }

        file.Dispose();
        var kept = new FileInfo(PathOf("game.log")).Length + new FileInfo(PathOf("game.log.1")).Length;
        Assert.InRange(kept, Bound / 2, Bound + Encoding.UTF8.GetByteCount(line) * 2);
        Assert.EndsWith($"999 {line}", File.ReadLines(PathOf("game.log")).Last());
    }
}
