using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>A mail from one player to another.</summary>
public interface IMailMessage
{
    string id { get; set; }

    /// <summary>The recipient.</summary>
    string uid { get; set; }

    string sender { get; set; }

    /// <summary>A <see cref="Timestamp"/>, or the server-time marker on the way out.</summary>
    object? createdAt { get; set; }

    Timestamp ttl { get; set; }
}
