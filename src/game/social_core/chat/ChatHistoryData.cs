using System.Text.Json.Serialization;

namespace Pebblix.SocialCore;

/// <summary>The messages held of one channel, oldest first.</summary>
public sealed class ChatHistoryData<T>
    where T : ChatMessage
{
    public string Channel { get; set; } = "";

    public List<T> Messages { get; set; } = [];

    [JsonIgnore]
    public IChatMessage[] MessageArray => [.. Messages];

    /// <summary>A new message replaces the held one of its id. Of the result, the latest by creation are kept.</summary>
    public void MergeMessages(IEnumerable<T> newMessages, int limit)
    {
        foreach (var message in newMessages)
        {
            var index = Messages.FindIndex(held => held.id == message.id);
            if (index < 0)
            {
                Messages.Add(message);
            }
            else
            {
                Messages[index] = message;
            }
        }

        Messages = [.. Messages.OrderBy(message => message.CreationTime).TakeLast(limit)];
    }
}
