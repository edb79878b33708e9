using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Pebblix.Backend;

/// <summary>Serves the remote configuration file as it is now. While an edit has broken it, the last good values serve.</summary>
internal sealed class RemoteConfigSource(BackendOptions options, ILogger<RemoteConfigSource> log)
{
    /// <summary>A year: more is a mistake, and too much would overflow a span of time.</summary>
    private const int MaxAskHours = 366 * 24;

    /// <summary>The hours between two help requests of a player's, by the kind of request, as the game reads them too.</summary>
    private static readonly Dictionary<string, (string Key, int Hours)> s_askHours = new()
    {
        [ChatRules.LivesRequest] = ("TeamAskLivesHours", 4),
        [ChatRules.CoinsRequest] = ("TeamAskCoinsHours", 24),
    };

    private readonly Lock _lock = new();
    private volatile Dictionary<string, string>? _lastGood;
    private DateTime _readAt;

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

    /// <summary>How long a player waits between two help requests of a kind; zero for other kinds, and where the value is 0.</summary>
    public TimeSpan AskCooldown(string? kind)
    {
        if (kind is null || !s_askHours.TryGetValue(kind, out var setting))
        {
            return TimeSpan.Zero;
        }

        var hours = Current()?.GetValueOrDefault(setting.Key) is { } text
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value
                : setting.Hours;
        return TimeSpan.FromHours(Math.Min(hours, MaxAskHours));
    }

    /// <summary>The values as the file holds them now, read again only when it has changed.</summary>
    private Dictionary<string, string>? Current()
    {
        lock (_lock)
        {
            try
            {
                var changedAt = File.GetLastWriteTimeUtc(options.RemoteConfigFile);
                if (_lastGood is null || changedAt != _readAt)
                {
                    _readAt = changedAt;
                    _lastGood = RemoteValues.Parse(File.ReadAllText(options.RemoteConfigFile));
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
            {
                log.LogWarning("The remote configuration cannot be read: {Reason}", error.Message);
            }

            return _lastGood;
        }
    }
}
