using System.Text.Json;

namespace Pebblix.SocialCore;

/// <summary>The device's copy of one channel, which lets a later run ask only for what has changed.</summary>
public sealed class ChatHistory<T>
    where T : ChatMessage
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public ChatHistory(string channel)
    {
        Channel = channel;
        SaveData = Load();
    }

    public string Channel { get; }

    public ChatHistoryData<T>? SaveData { get; private set; }

    public string SaveKey => $"{SignInConst.PLAYER_PREFS_PREFIX}ChatHistory_{Channel}";

    /// <returns>The merged content.</returns>
    public ChatHistoryData<T> Save(string channel, IEnumerable<T> newMessages, int limit)
    {
        SaveData ??= new();
        SaveData.Channel = channel;
        SaveData.MergeMessages(newMessages, limit);
        Prefs.SetString(SaveKey, JsonSerializer.Serialize(SaveData, Json));
        return SaveData;
    }

    public IChatMessage? GetLastUpdatedMessage() => SaveData?.Messages.MaxBy(message => message.UpdateTime);

    /// <summary>Deletes the saved copy; what is held in memory stays.</summary>
    public void ClearHistory() => Prefs.DeleteKey(SaveKey);

    /// <summary>A damaged copy counts as none, since the server can send the messages again.</summary>
    private ChatHistoryData<T>? Load()
    {
        try
        {
            var data = Prefs.HasKey(SaveKey) ? JsonSerializer.Deserialize<ChatHistoryData<T>>(Prefs.GetString(SaveKey), Json) : null;
            return data?.Messages?.TrueForAll(message => message is not null) == true ? data : null;
        }
        catch (JsonException error)
        {
            Logger.LogError($"The saved chat of {Channel} cannot be read: {error.Message}");
            return null;
        }
    }
}
