namespace Pebblix.Journeys;

/// <summary>How a <see cref="Player"/>'s game is started.</summary>
public sealed record PlayerOptions
{
    public static readonly DateTimeOffset Monday = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = Monday;

    /// <summary>Remote values laid over the shipped ones: any object that serialises to a JSON object.</summary>
    public object? Config { get; init; }

    public string? Server { get; init; }

    public bool Offline { get; init; }

    public double Latency { get; init; }

    public string? Scene { get; init; }
}
