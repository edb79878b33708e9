namespace Pebblix.Services;

/// <summary>Where the publisher is reached. A button whose setting is empty says so and opens nothing.</summary>
public sealed class PublisherSettings
{
    public static PublisherSettings Current => field ??= GameSettings.Load<PublisherSettings>("Publisher") ?? new();

    public string SupportAddress { get; set; } = "";

    /// <summary>The address of the game's store page, in which "{0}" stands for <see cref="ApplicationId"/>.</summary>
    public string StorePage { get; set; } = "";

    public string ApplicationId { get; set; } = "";
}
