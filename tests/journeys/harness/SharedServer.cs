namespace Pebblix.Journeys;

/// <summary>The stand-alone server in a process of its own, for journeys of several players.</summary>
public sealed class SharedServer : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pebblix-");
    private ChildProcess? _process;
    private int _players;

    public SharedServer() => Start();

    public string Address { get; private set; } = "http://127.0.0.1:0";

    /// <summary>Starts the server again, at the same address and on the same data.</summary>
    public void Start()
    {
        _process = new ChildProcess(
            "Pebblix.Backend", ["--data", _folder.FullName, "--urls", Address, "--now", PlayerOptions.Monday.ToString("O")]);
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
