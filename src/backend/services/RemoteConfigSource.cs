using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>Serves the remote configuration file as it is now. While an edit has broken it, the last good values serve.</summary>
internal sealed class RemoteConfigSource(BackendOptions options, ILogger<RemoteConfigSource> log)
{
    private volatile Dictionary<string, string>? _lastGood;

    public async Task<FieldMap> FetchAsync()
    {
        try
        {
            _lastGood = RemoteValues.Parse(await File.ReadAllTextAsync(options.RemoteConfigFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            log.LogWarning("The remote configuration cannot be read: {Reason}", error.Message);
        }

        return new() { ["values"] = _lastGood ?? throw BackendException.NotFound("There is no remote configuration.") };
    }
}
