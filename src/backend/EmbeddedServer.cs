using Microsoft.Data.Sqlite;

namespace Pebblix.Backend;

/// <summary>A server inside the game's own process. Making one returns at once; it starts on another thread.</summary>
/// <remarks>
/// Given a task to start after, such as the game's first frame, it leaves the processor to that meanwhile. Disposed before
/// the task has ended, it never starts.
/// </remarks>
public sealed class EmbeddedServer : IDisposable
{
    private const int DatabaseCorrupt = 11;
    private const int NotADatabase = 26;

    // For each connection to the database. One player's documents, which the system's cache of the file holds as well: a larger
    // cache of the server's own would only keep more of the file in the game's memory the longer it plays.
    private const int CacheMegabytes = 1;

    // It serves this one installation, where a public server keeps counts for hundreds of thousands in 2 MB.
    private const int InstallationCounts = 16;

    private readonly CancellationTokenSource _disposed = new();
    private readonly Task<BackendServer> _server;

    public EmbeddedServer(string gameDataFolder, TimeProvider time, Task? after = null)
    {
        var options = new BackendOptions
        {
            DataFolder = Path.Combine(gameDataFolder, "backend"),
            Time = time,
            CacheMegabytes = CacheMegabytes,
            Limits = new() { InstallationCounts = InstallationCounts },
        };
        var begin = (after ?? Task.CompletedTask).WaitAsync(_disposed.Token);
        _server = Task.Run(async () =>
        {
            await begin;
            return await StartAsync(options);
        });
        Address = Task.Run(AwaitAddressAsync);
    }

    /// <summary>Known once the server listens. It faults when the server cannot start, and the game then plays on without it.</summary>
    public Task<Uri> Address { get; }

    public void Dispose()
    {
        _disposed.Cancel();
        Task.Run(async () =>
        {
            await ((Task)_server).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (_server.IsCompletedSuccessfully)
            {
                await _server.Result.DisposeAsync();
            }
        }).Wait();
        _disposed.Dispose();
    }

    /// <summary>No operator will restore this database, so a damaged one is set aside: it would keep the player offline for good.</summary>
    private static async Task<BackendServer> StartAsync(BackendOptions options)
    {
        try
        {
            return await BackendServer.StartAsync(options);
        }
        catch (Exception error) when (error.GetBaseException() is SqliteException { SqliteErrorCode: DatabaseCorrupt or NotADatabase })
        {
            var kept = options.DataFolder + ".damaged";
            for (var number = 2; Path.Exists(kept); number++)
            {
                kept = $"{options.DataFolder}.damaged{number}";
            }

            // The whole folder goes, so that the database stays with its journal.
            Directory.Move(options.DataFolder, kept);
            await Console.Error.WriteLineAsync($"The embedded server's database cannot be read ({error.Message}); kept in {kept}");
            return await BackendServer.StartAsync(options);
        }
    }

    private async Task<Uri> AwaitAddressAsync()
    {
        try
        {
            return (await _server).Address;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            await Console.Error.WriteLineAsync($"The embedded server cannot start: {error.Message}");
            throw;
        }
    }
}
