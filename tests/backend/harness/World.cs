namespace Pebblix.Backend.Tests;

/// <summary>A real server in a folder of its own, on a manual clock, and the devices that talk to it.</summary>
/// <remarks>It runs on SQLite, or on PostgreSQL under tools/with-postgres.</remarks>
internal sealed class World : IDisposable
{
    private readonly List<Device> _devices = [];
    private BackendOptions _options;
    private BackendServer? _server;

    public World(Func<BackendOptions, BackendOptions>? adjust = null)
    {
        _options = Storage.Options with { DataFolder = Folder("server"), Time = Time, Limits = new() { SignInsPerMinute = 1000 } };
        _options = adjust?.Invoke(_options) ?? _options;
        Start();
    }

    public ManualTime Time { get; } = new();

    public Timestamp Now => Timestamp.From(Time.GetUtcNow());

    public Uri Address => new(_options.Urls);

    public Database Database => _server?.Database ?? throw new InvalidOperationException("The server is stopped.");

    public ScratchStorage Storage { get; } = new(ScratchStorage.Cluster);

    /// <summary>Serves these remote values in place of the shipped ones, from a file in the server's folder.</summary>
    public static BackendOptions WithRemoteValues(BackendOptions options, string json)
    {
        var file = Path.Combine(options.DataFolder, "remote-config.json");
        File.WriteAllText(file, json);
        return options with { RemoteConfigFile = file };
    }

    public static T Wait<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    public string Folder(string name) => Storage.Folder.CreateSubdirectory(name).FullName;

    /// <summary>Starts the server, after a stop on the port it had before.</summary>
    public void Start()
    {
        _server = Wait(() => BackendServer.StartAsync(_options));
        _options = _options with { Urls = _server.Address.ToString() };
    }

    public void Stop()
    {
        Wait(async () => await (_server?.DisposeAsync() ?? ValueTask.CompletedTask));
        _server = null;
    }

    /// <summary>A device that is signed out.</summary>
    public Device Connect(Func<BackendClientOptions, BackendClientOptions>? adjust = null)
    {
        var options = new BackendClientOptions { Address = Task.FromResult(Address), Time = Time };
        _devices.Add(new Device(adjust?.Invoke(options) ?? options));
        return _devices[^1];
    }

    /// <summary>The device's installation started anew: another client, signed out, with the same secret.</summary>
    public Device Restart(Device installation)
    {
        var options = new BackendClientOptions { Address = Task.FromResult(Address), Time = Time };
        _devices.Add(new Device(options) { Secret = installation.Secret });
        return _devices[^1];
    }

    /// <summary>
    /// A second installation of the account, signed in as a guest, each with a login of its own. The account learns the installation
    /// as a provider sign-in there would teach it.
    /// </summary>
    public Device AnotherDeviceOf(string uid)
    {
        var device = Connect();
        var installation = Accounts.InstallationIn(new() { ["secret"] = device.Secret });
        Write(data => Accounts.Register(data, Accounts.Get(data, uid), installation));
        device.SignInAsGuest(uid);
        return device;
    }

    /// <summary>A guest with a user document, whose id and display name are both this name.</summary>
    public Device Player(string name, string country = "VN")
    {
        var player = Connect();
        player.SignInAsGuest(name);
        player.Merge("User", name, new() { ["firebaseUserId"] = name, ["displayName"] = name, ["country"] = country });
        return player;
    }

    public T Read<T>(Func<Reading, T> work) => Wait(() => Database.ReadAsync(work));

    public void Write(Action<Transaction> work) => Wait(() => Database.WriteAsync(work));

    /// <summary>Runs the check while a transaction holds the writer's turn alone, which all writes wait for.</summary>
    public void WhileTheWriterIsBusy(Action check)
    {
        using var running = new ManualResetEventSlim();
        using var busy = new ManualResetEventSlim();

        // A transaction that reads a range of keys has the turn to itself, also where writers of other documents overlap.
        var held = Database.WriteAsync(data =>
        {
            data.Find(new Query(Collections.Teams).Limit(1));
            running.Set();
            busy.Wait();
        });
        running.Wait();
        try
        {
            check();
        }
        finally
        {
            busy.Set();
            Wait(() => held);
        }
    }

    public void Dispose()
    {
        _devices.ForEach(device => device.Dispose());
        Stop();
        Storage.Dispose();
    }
}
