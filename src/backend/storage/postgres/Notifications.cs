using System.Text;

namespace Pebblix.Backend;

/// <summary>Topics as the payloads of PostgreSQL's notifications, which are short and cannot hold every character.</summary>
internal static class Notifications
{
    public const string Channel = "pebblix_changes";

    private const int MaxPayloadBytes = 7999;
    private const char Separator = ' ';

    public static IEnumerable<string> Pack(IEnumerable<string> topics)
    {
        var payload = new StringBuilder();
        foreach (var topic in topics.Select(Uri.EscapeDataString))
        {
            if (payload.Length + topic.Length >= MaxPayloadBytes)
            {
                yield return payload.ToString();
                payload.Clear();
            }

            payload.Append(topic).Append(Separator);
        }

        if (payload.Length > 0)
        {
            yield return payload.ToString();
        }
    }

    public static string[] Unpack(string payload) =>
        Array.ConvertAll(payload.Split(Separator, StringSplitOptions.RemoveEmptyEntries), Uri.UnescapeDataString);
}
