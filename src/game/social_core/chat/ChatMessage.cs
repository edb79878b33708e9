using System.Text.Json.Serialization;
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>The base of every chat record. The lower-case members are its document; the upper-case ones are saved on the device.</summary>
/// <remarks>A derived record's public fields and properties are saved as well, unless they are marked to be ignored.</remarks>
public class ChatMessage : IChatMessage
{
    private object? _createdAt;
    private object? _updatedAt;

    public string Id { get; set; } = "";

    public string Channel { get; set; } = "";

    public string Sender { get; set; } = "";

    public string Message { get; set; } = "";

    /// <summary>In whole unix seconds, like <see cref="UpdatedAt"/> and <see cref="Ttl"/>.</summary>
    public long CreatedAt { get; set; }

    public long UpdatedAt { get; set; }

    public long Ttl { get; set; }

    [DocumentId, JsonIgnore]
    public string id { get => Id; set => Id = value; }

    [DocumentField, JsonIgnore]
    public string channel { get => Channel; set => Channel = value; }

    [DocumentField, JsonIgnore]
    public string sender { get => Sender; set => Sender = value; }

    [DocumentField, JsonIgnore]
    public string message { get => Message; set => Message = value; }

    [DocumentField, JsonIgnore]
    public object? createdAt
    {
        get => _createdAt ?? Timestamp.FromSeconds(CreatedAt);
        set => (_createdAt, CreatedAt) = (value, (value as Timestamp?)?.Seconds ?? CreatedAt);
    }

    [DocumentField, JsonIgnore]
    public object? updatedAt
    {
        get => _updatedAt ?? Timestamp.FromSeconds(UpdatedAt);
        set => (_updatedAt, UpdatedAt) = (value, (value as Timestamp?)?.Seconds ?? UpdatedAt);
    }

    [DocumentField, JsonIgnore]
    public Timestamp ttl { get => Timestamp.FromSeconds(Ttl); set => Ttl = value.Seconds; }

    /// <summary>When the message was posted, as exactly as is known here.</summary>
    [JsonIgnore]
    public Timestamp CreationTime => _createdAt as Timestamp? ?? Timestamp.FromSeconds(CreatedAt);

    /// <summary>When the server last changed the message, as exactly as is known here.</summary>
    [JsonIgnore]
    public Timestamp UpdateTime => _updatedAt as Timestamp? ?? Timestamp.FromSeconds(UpdatedAt);
}
