namespace Pebblix.Platform;

/// <summary>Something that happened on the connection.</summary>
internal abstract record LinkEvent
{
    /// <summary>A new connection stands; the server remembers nothing of the last one.</summary>
    public sealed record Connected : LinkEvent;

    /// <summary>The connection ended, or an attempt to make one failed.</summary>
    /// <param name="Why">What a player can do something about, such as a certificate that this computer does not trust; else null.</param>
    public sealed record Lost(string? Why = null) : LinkEvent;

    /// <summary>The result of the call with this number.</summary>
    public sealed record Answer(long Call, FieldMap Result) : LinkEvent;

    /// <summary>News for the listener with this number.</summary>
    public sealed record Snapshot(long Listener, FieldMap Result) : LinkEvent;
}
