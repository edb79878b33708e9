namespace Pebblix.Services;

/// <summary>Where the publisher is reached. A way to the publisher whose setting is empty is not offered to the player.</summary>
public sealed class PublisherSettings
{
    public static PublisherSettings Current => field ??= GameSettings.Load<PublisherSettings>("Publisher") ?? new();

    public string SupportAddress { get; set; } = "";

    /// <summary>The address of the game's store page, in which "{0}" stands for <see cref="ApplicationId"/>.</summary>
    public string StorePage { get; set; } = "";

    public string ApplicationId { get; set; } = "";

    public bool CanMail => SupportAddress != "";

    public bool CanRate => StorePage != "";
}
