using System.Text.Json;

namespace Pebblix.Screens;

/// <summary>Where the publisher is reached, from content/publisher.json. A button whose setting is empty says so.</summary>
public sealed class PublisherSettings
{
    private static readonly Lazy<PublisherSettings> Shipped = new(() =>
        JsonSerializer.Deserialize<PublisherSettings>(Content.ReadText("publisher.json") ?? "{}", JsonSerializerOptions.Web) ?? new());

    public static PublisherSettings Current => Shipped.Value;

    public string SupportAddress { get; set; } = "";

    /// <summary>The address of the game's store page, in which "{0}" stands for <see cref="ApplicationId"/>.</summary>
    public string StorePage { get; set; } = "";

    public string ApplicationId { get; set; } = "";
}
