namespace Pebblix.Platform;

/// <summary>Something that happened on the connection.</summary>
internal abstract record LinkEvent
{
    /// <summary>A new connection stands; the server remembers nothing of the last one.</summary>
    public sealed record Connected : LinkEvent;

    /// <summary>The connection ended, or an attempt to make one failed.</summary>
    public sealed record Lost : LinkEvent;

    /// <summary>The result of the call with this number.</summary>
    public sealed record Answer(long Call, FieldMap Result) : LinkEvent;

    /// <summary>News for the listener with this number.</summary>
    public sealed record Snapshot(long Listener, FieldMap Result) : LinkEvent;
}
