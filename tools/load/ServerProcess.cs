namespace Pebblix.Load;

/// <summary>The server's program, running on loopback until it is killed.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;
    private long _peakMemory;

    public ServerProcess(ScratchStorage storage, params string[] options)
        : this(storage, null, options)
    {
    }

    /// <param name="openFiles">The most files and sockets that the process may have open at once. Null: as many as this one.</param>
    public ServerProcess(ScratchStorage storage, int? openFiles, params string[] options)
    {
        string[] arguments = ["dotnet", typeof(BackendServer).Assembly.Location, "--data", storage.Folder.FullName, .. options];
        arguments = options.Contains("--urls") ? arguments : [.. arguments, "--urls", "http://127.0.0.1:0"];
        arguments = openFiles is { } most ? ["prlimit", $"--nofile={most}:{most}", "--", .. arguments] : arguments;
        var start = new ProcessStartInfo(arguments[0], arguments[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PEBBLIX_DATABASE"] = storage.Database },
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        _errors = _process.StandardError.ReadToEndAsync();
        Address = new(_process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new InvalidOperationException(_errors.Result));
    }

    public Uri Address { get; }

    public bool HasExited => _process.HasExited;

    /// <summary>The most bytes of memory that it has had resident while it was watched, and after that it has ended.</summary>
    public long PeakMemory
    {
        get
        {
            if (!_process.HasExited)
            {
                _process.Refresh();
                _peakMemory = Math.Max(_peakMemory, _process.PeakWorkingSet64);
            }

            return _peakMemory;
        }
    }

    /// <summary>Ends it without warning, and gives all that it printed.</summary>
    public string Kill()
    {
        _process.Kill();
        _process.WaitForExit();
        return _process.StandardOutput.ReadToEnd() + _errors.Result;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
