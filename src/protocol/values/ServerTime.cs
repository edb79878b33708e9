namespace Pebblix.Protocol;

/// <summary>A field value that the server replaces, at any depth, by the time of the write.</summary>
public sealed class ServerTime
{
    private ServerTime()
    {
    }

    public static ServerTime Marker { get; } = new();
}
