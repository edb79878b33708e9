namespace Pebblix.Backend;

/// <summary>A server inside the game's own process. Making one returns at once; it starts on another thread.</summary>
public sealed class EmbeddedServer : IDisposable
{
    private readonly Task<BackendServer> _server;

    public EmbeddedServer(string gameDataFolder, TimeProvider time)
    {
        var options = new BackendOptions { DataFolder = Path.Combine(gameDataFolder, "backend"), Time = time };
        _server = Task.Run(() => BackendServer.StartAsync(options));
        Address = Task.Run(AwaitAddressAsync);
    }

    /// <summary>Known once the server listens. It faults when the server cannot start, and the game then plays on without it.</summary>
    public Task<Uri> Address { get; }

    public void Dispose() => Task.Run(async () =>
    {
        await ((Task)_server).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (_server.IsCompletedSuccessfully)
        {
            await _server.Result.DisposeAsync();
        }
    }).Wait();

    private async Task<Uri> AwaitAddressAsync()
    {
        try
        {
            return (await _server).Address;
        }
        catch (Exception error)
        {
            await Console.Error.WriteLineAsync($"The embedded server cannot start: {error.Message}");
            throw;
        }
    }
}
