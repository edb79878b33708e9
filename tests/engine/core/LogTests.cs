/*
 * Sends lines through the static Log and compares what reaches the terminal, the log file and the
 * faults file in the stage's data folder. Each test attaches a LogFile in a temporary folder, or
 * writes to one directly, and closes it before reading it back. Log and Console.Error are shared
 * by the whole process, so the constructor redirects the terminal and Dispose puts the settings
 * back.
 */
using System.Text;

namespace Pebblix.Engine.Tests;

/// <summary>
/// Where the game's log goes: the terminal from a level up, every line to a file that stays within its bound, and warnings and
/// errors where faults go too.
/// </summary>
public sealed class LogTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-log-");
    /// <summary>
    /// Taken before the constructor's body replaces Console.Error, so Dispose can restore the real
    /// one.
    /// </summary>
    private readonly TextWriter _terminal = Console.Error;
    private readonly StringWriter _seen = new();

    public LogTests() => Console.SetError(_seen);

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    public void Dispose()
    {
        Console.SetError(_terminal);
        // Detaches the log file before its folder is deleted, also when a test failed halfway.
        Log.ToFile(null);
        Log.TerminalLevel = LogLevel.Info;
        (Log.Enabled, Log.KeepsEverything) = (true, false);
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_terminal_shows_warnings_and_errors_and_the_file_every_line()
    {
        using var stage = new TestStage();
        Log.ToFile(new LogFile(PathOf("game.log"), 1 << 20, TimeProvider.System));
        Log.TerminalLevel = LogLevel.Warning;

        Log.Info("LoadGame:777");
        Log.Warning("slow");
        Log.Error("lost");
        // Detached first, so that the lines are on disk when the file is read.
        Log.ToFile(null);

        Assert.Equal("warning: slow\nerror: lost\n", _seen.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(
            ["LoadGame:777", "warning: slow", "error: lost"],
            File.ReadLines(PathOf("game.log")).Select(TextOf));
    }

    /// <summary>
    /// Switching the log off drops "Home" unless everything is kept. Warnings and errors get
    /// through either way, and the faults file is the same in both cases since it takes no
    /// information lines.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "warning: slow", "error: lost" })]
    [InlineData(true, new[] { "Home", "warning: slow", "error: lost" })]
    public void The_switch_quiets_the_information_lines_only_and_not_for_a_user_who_asked_for_everything(bool everything, string[] kept)
    {
        using var stage = new TestStage();
        Log.ToFile(new LogFile(PathOf("game.log"), 1 << 20, TimeProvider.System));
        (Log.Enabled, Log.KeepsEverything) = (false, everything);

        Log.Info("Home");
        Log.Warning("slow");
        Log.Error("lost");
        Log.ToFile(null);

        Assert.Equal(kept, File.ReadLines(PathOf("game.log")).Select(TextOf));
        Assert.Equal(["warning: slow", "error: lost"], File.ReadLines(Path.Combine(stage.DataFolder, Faults.FileName)).Select(TextOf));
    }

    [Fact]
    public void A_line_said_at_every_frame_is_written_once_with_its_count_and_without_its_markup()
    {
        using var stage = new TestStage();
        Log.ToFile(new LogFile(PathOf("game.log"), 1 << 20, TimeProvider.System));

        Log.Info("TimeServer - time from <color=cyan>health</color> is <b>now</b>");
        // 600 equal lines leave one line and a count of the other 599, written when a different
        // line arrives. Two equal lines read "once more" instead of a number.
        for (var frame = 0; frame < 600; frame++)
        {
            Log.Info("LoadGame:777");
        }

        Log.Info("Consent given");
        Log.Info("Consent given");
        for (var frame = 0; frame < 3; frame++)
        {
            Log.Warning("No internet");
        }

        // No other line follows the warnings to end their run, so their count must be written by
        // the time this returns.
        Log.ToFile(null);

        Assert.Equal(
            ["TimeServer - time from health is now", "LoadGame:777", "(the line above 599 more times)", "Consent given", "(the line above once more)", .. Repeated],
            File.ReadLines(PathOf("game.log")).Select(TextOf));
        Assert.Equal(Repeated, File.ReadLines(Path.Combine(stage.DataFolder, Faults.FileName)).Select(TextOf));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_and_lets_the_game_go_on()
    {
        // On Linux this device refuses writes as a full disk would. Nothing is asserted: the test
        // passes when neither the writes nor Dispose throw.
        var file = new LogFile("/dev/full", 1 << 20, TimeProvider.System);

        for (var number = 0; number < 3; number++)
        {
            file.WriteLine($"{number} {new string('x', 8000)}");
        }

        file.Dispose();
    }

    [Fact]
    public void A_log_file_never_outgrows_its_bound_and_keeps_the_newest_lines()
    {
        // 8 KiB, against more than 100,000 bytes written below, so old lines have to go many times
        // over.
        const int Bound = 8 << 10;
        var file = new LogFile(PathOf("game.log"), Bound, TimeProvider.System);
        var line = new string('x', 100);

        for (var number = 0; number < 1000; number++)
        {
            file.WriteLine($"{number} {line}");
        }

        file.Dispose();
        var kept = new FileInfo(PathOf("game.log")).Length + new FileInfo(PathOf("game.log.1")).Length;
        // The bound covers both files together, here 4,096 to 8,392 bytes: the slack is two lines'
        // worth of text, 200 bytes.
        Assert.InRange(kept, Bound / 2, Bound + Encoding.UTF8.GetByteCount(line) * 2);
        // The newest line is in game.log itself; game.log.1 holds older ones.
        Assert.EndsWith($"999 {line}", File.ReadLines(PathOf("game.log")).Last());
    }

    // A warning's count is marked as a warning, where faults go as well as in the log.
    private static readonly string[] Repeated = ["warning: No internet", "warning: (the line above 2 more times)"];

    /// <summary>
    /// Cuts the time stamp, which changes from run to run: everything up to the first Z and the one
    /// character after it. A line without a Z would lose only its first character.
    /// </summary>
    private static string TextOf(string line) => line[(line.IndexOf('Z', StringComparison.Ordinal) + 2)..];
}
