using System.Text;

namespace Pebblix.Backend;

/// <summary>Topics as the payloads of PostgreSQL's notifications, which are short and cannot hold every character.</summary>
/// <remarks>A payload begins with its server's mark. The sending process would not do: its id can be another's after a restart.</remarks>
internal sealed class Notifications
{
    public const string Channel = "pebblix_changes";

    private const int MaxPayloadBytes = 7999;
    private const char Separator = ' ';

    private readonly string _mark;

    public Notifications() => _mark = $"{Server:N}{Separator}";

    /// <summary>This server's mark, new at each start.</summary>
    public Guid Server { get; } = Guid.NewGuid();

    public IEnumerable<string> Pack(IEnumerable<string> topics)
    {
        var payload = new StringBuilder(_mark);
        foreach (var topic in topics.Select(Uri.EscapeDataString))
        {
            if (payload.Length + topic.Length >= MaxPayloadBytes)
            {
                yield return payload.ToString();
                payload.Length = _mark.Length;
            }

            payload.Append(topic).Append(Separator);
        }

        if (payload.Length > _mark.Length)
        {
            yield return payload.ToString();
        }
    }

    /// <summary>Nothing for this server's own writes, which the store has announced already.</summary>
    public string[] Unpack(string payload) => payload.StartsWith(_mark, StringComparison.Ordinal)
        ? []
        : [.. payload.Split(Separator, StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(Uri.UnescapeDataString)];
}
