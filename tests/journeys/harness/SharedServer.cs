namespace Pebblix.Journeys;

/// <summary>The stand-alone server in a process of its own, for journeys of several players.</summary>
public sealed class SharedServer : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-");
    private readonly string[] _options = [];
    private ChildProcess? _process;
    private int _players;

    /// <param name="limits">The JSON of the limits that differ from the defaults.</param>
    public SharedServer(string? limits = null)
    {
        if (limits is not null)
        {
            var file = Path.Combine(_folder.FullName, "limits.json");
            File.WriteAllText(file, limits);
            _options = ["--limits", file];
        }

        Start();
    }

    public string Address { get; private set; } = "http://127.0.0.1:0";

    /// <summary>Starts the server again, at the same address and on the same data.</summary>
    public void Start()
    {
        _process = new ChildProcess(
            "Pebblix.Backend", ["--data", _folder.FullName, "--urls", Address, "--now", PlayerOptions.Monday.ToString("O"), .. _options]);
        Address = _process.ReadLine().Split(' ')[^1];
    }

    public void Stop()
    {
        _process?.Dispose();
        _process = null;
    }

    /// <summary>A new player of this server, with a seed that no other has.</summary>
    public Player Join(PlayerOptions? options = null) => new((options ?? new PlayerOptions()) with { Server = Address, Seed = ++_players });

    public void Dispose()
    {
        Stop();
        _folder.Delete(recursive: true);
    }
}
