namespace Pebblix.Engine;

/// <summary>Keeps an exception in one callback from ending the frame, and records it.</summary>
public static class Faults
{
    public const string FileName = "faults.log";

    // A fault that repeats every frame must fill neither the memory nor the disk.
    private const int MostKept = 100;
    private const long LargestFile = 1 << 20;

    private static readonly Lock Gate = new();

    /// <summary>The data folder whose fault log could not be written at the last try, told once.</summary>
    private static string? s_unwritableFolder;

    /// <summary>Raised for every fault, on the thread that it happened on.</summary>
    public static event Action<Exception>? Recorded;

    public static void Guard(Action action) => Guard(action, static call => call());

    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Record(exception);
        }
    }

    /// <summary>Calls every listener of an event, whatever the ones before it threw.</summary>
    public static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(listener);
        }
    }

    /// <summary>Lets a task run on its own, recording it if it fails.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Record(exception);
        }
    }

    public static void Record(Exception exception)
    {
        Console.Error.WriteLine($"fault: {exception}");
        lock (Gate)
        {
            if (Stage.CurrentOrNull is { RecordedFaults.Count: < MostKept } stage)
            {
                stage.RecordedFaults.Add(exception);
                AppendToFile(stage.Options, exception);
            }
        }

        Recorded?.Invoke(exception);
    }

    /// <summary>
    /// Writes a line where faults go, for trouble that is no fault of the program's, such as a server that cannot be reached.
    /// It is not counted among the faults, so a test that meets it does not fail.
    /// </summary>
    public static void Note(string line)
    {
        Console.Error.WriteLine($"note: {line}");
        lock (Gate)
        {
            if (Stage.CurrentOrNull is { } stage)
            {
                AppendToFile(stage.Options, line);
            }
        }
    }

    /// <summary>Writes a line of the log where faults go, and nowhere else.</summary>
    internal static void Keep(string line)
    {
        lock (Gate)
        {
            if (Stage.CurrentOrNull is { } stage)
            {
                AppendToFile(stage.Options, line);
            }
        }
    }

    /// <summary>The faults recorded since this was last called.</summary>
    public static IReadOnlyList<Exception> Take()
    {
        lock (Gate)
        {
            var taken = Stage.Current.RecordedFaults.ToArray();
            Stage.Current.RecordedFaults.Clear();
            return taken;
        }
    }

    private static void AppendToFile(StageOptions options, object entry)
    {
        try
        {
            var file = new FileInfo(Path.Combine(options.DataFolder, FileName));
            using var writer = new StreamWriter(file.FullName, append: file is { Exists: true, Length: < LargestFile });
            writer.WriteLine($"{options.TimeProvider.GetUtcNow():u} {entry}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // On a full disk or a folder that cannot be written, every line would fail alike.
            if (s_unwritableFolder != options.DataFolder)
            {
                s_unwritableFolder = options.DataFolder;
                Console.Error.WriteLine($"fault: the fault log cannot be written: {failure.Message}");
            }

            return;
        }

        s_unwritableFolder = null;
    }
}
