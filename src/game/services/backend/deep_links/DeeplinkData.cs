namespace Deeplink;

/// <summary>A feature that a link can open.</summary>
public sealed class DeeplinkData(Action<string>? callback)
{
    /// <summary>Takes the feature's name.</summary>
    public Action<string>? Callback => callback;

    /// <summary>A link for the feature has arrived in this run.</summary>
    public bool IsActive { get; set; }
}
