namespace Pebblix.Load;

/// <summary>The server's program, running on loopback until it is killed.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;

    public ServerProcess(ScratchStorage storage, params string[] options)
    {
        string[] arguments = [typeof(BackendServer).Assembly.Location, "--data", storage.Folder.FullName, .. options];
        var start = new ProcessStartInfo("dotnet", options.Contains("--urls") ? arguments : [.. arguments, "--urls", "http://127.0.0.1:0"])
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

    /// <summary>The most bytes of memory that it has had resident.</summary>
    public long PeakMemory
    {
        get
        {
            _process.Refresh();
            return _process.PeakWorkingSet64;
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
