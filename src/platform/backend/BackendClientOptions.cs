namespace Pebblix.Platform;

/// <summary>How a host sets up its <see cref="BackendClient"/>.</summary>
public sealed record BackendClientOptions
{
    /// <summary>The server's address, which an embedded server knows only once it has started. Null: there is no server.</summary>
    public Task<Uri>? Address { get; init; }

    /// <summary>Where the client keeps its cache and the last remote values. Null: in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The clock of time-outs, latency and analytics.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public TimeSpan DownloadTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Makes the pump wait, in real time, for every call under way, so that a run on a virtual clock is repeatable.</summary>
    public bool Lockstep { get; init; }

    /// <summary>Holds every answer and snapshot back for this long.</summary>
    public TimeSpan Latency { get; init; }

    /// <summary>Remote values laid over those that the server sends.</summary>
    public IReadOnlyDictionary<string, string> ConfigOverlay { get; init; } = new Dictionary<string, string>();

    /// <summary>Receives what a callback throws inside the pump, which then goes on. Null: the pump throws it.</summary>
    public Action<Exception>? ReportFault { get; init; }
}
