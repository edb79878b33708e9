using SkiaSharp;

namespace Pebblix.Driver;

/// <summary>The driver's command line.</summary>
internal sealed record DriverOptions(
    string DataFolder,
    int Seed,
    DateTimeOffset Now,
    FileInfo? RemoteValues,
    Uri? Server,
    bool Offline,
    TimeSpan Latency,
    string Scene,
    SKSizeI Size);
