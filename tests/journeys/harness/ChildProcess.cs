/*
 * Runs a program under the dotnet host and exchanges lines with it. Two background threads drain
 * its output and its log as they arrive: output lines queue up for ReadLine, log lines are kept
 * for the failure messages. The constructor starts the program, and Dispose kills it and joins
 * both threads.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pebblix.Journeys;

/// <summary>One of the solution's programs, run from beside the tests and spoken to in lines.</summary>
internal sealed class ChildProcess : IDisposable
{
    private const int LogLinesShown = 30;

    // Only there to turn a hang into a failure.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private readonly Process _process;
    private readonly BlockingCollection<string> _output = [];
    private readonly ConcurrentQueue<string> _log = new();
    private readonly Thread[] _readers;

    public ChildProcess(string assembly, IEnumerable<string> arguments)
    {
        // The SDK sets this variable to the host in use; without it, dotnet must be on the path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        _process = new Process
        {
            StartInfo = new ProcessStartInfo(host, [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["TZ"] = "UTC" },
            },
        };
        // Both streams need a reader from the start, since a full pipe would block the program in
        // mid-write.
        _process.Start();
        _readers =
        [
            Read(_process.StandardOutput, _output.Add, _output.CompleteAdding),
            Read(_process.StandardError, _log.Enqueue, () => { }),
        ];
    }

    public string LogTail => string.Join('\n', _log.TakeLast(LogLinesShown));

    public void WriteLine(string line) => _process.StandardInput.WriteLine(line);

    public string ReadLine()
    {
        // False comes after the patience runs out, or at once when the output has ended and no
        // line is left.
        if (!_output.TryTake(out var line, Patience))
        {
            // Disposing first joins the log's reader, so the tail in the message holds the last
            // lines.
            Dispose();
            Assert.Fail($"The program ended or hung. Its log:\n{LogTail}");
        }

        return line;
    }

    /// <summary>
    /// ExitCode may be read after the exit and throws before it, so the wait has to come first.
    /// </summary>
    public void AwaitCleanExit() =>
        Assert.True(_process.WaitForExit(Patience) && _process.ExitCode == 0, $"The program did not end cleanly. Its log:\n{LogTail}");

    /// <summary>Kills the program if it still runs.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        Array.ForEach(_readers, reader => reader.Join());
    }

    // Threads of their own, since journeys side by side block the pool's.
    private static Thread Read(StreamReader stream, Action<string> onLine, Action onEnd)
    {
        var thread = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                onLine(line);
            }

            onEnd();
        });
        thread.IsBackground = true;
        thread.Start();
        return thread;
    }
}
