using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>A chat message. Its two times hold a <see cref="Timestamp"/>, or the server-time marker on the way out.</summary>
public interface IChatMessage
{
    string id { get; set; }

    string channel { get; set; }

    string sender { get; set; }

    string message { get; set; }

    object? createdAt { get; set; }

    object? updatedAt { get; set; }

    Timestamp ttl { get; set; }
}
