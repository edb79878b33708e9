using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>Frees the room of expired documents, at the start and then once a minute of real time.</summary>
internal sealed class ExpirySweeper(Database database, ILogger<ExpirySweeper> log) : BackgroundService
{
    private static readonly TimeSpan s_interval = TimeSpan.FromMinutes(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(s_interval);
        try
        {
            do
            {
                try
                {
                    await database.SweepAsync(stoppingToken);
                }
                catch (BackendException failure) when (failure.Error == BackendError.Unavailable)
                {
                    // The store has logged why, and the next sweep makes up for this one.
                }
                catch (Exception error) when (!stoppingToken.IsCancellationRequested)
                {
                    log.LogError(error, "Removing expired documents failed.");
                }
            }
            while (await timer.WaitForNextTickAsync(stoppingToken));
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // A server that failed to start is disposed without being stopped, and that is no failure of the sweep.
        }
    }
}
