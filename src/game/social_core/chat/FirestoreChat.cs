/*
 * Keeps one live query per channel and passes its results to the listener by way of the saved
 * ChatHistory. Listen registers the query, each result is merged and saved, and the listener then
 * gets the whole merged list, not just the change. _registrations holds what must be disposed to
 * end each query, and also decides whether a channel counts as listened to. Connect only notifies
 * the listener; readiness comes from FirebaseManager.
 */
using Pebblix.Protocol;

namespace Pebblix.SocialCore;

/// <summary>Chat over the document database: a message is a document, and listening to a channel is a live query.</summary>
public sealed class FirestoreChat<T> : IChat
    where T : ChatMessage, new()
{
    private const string UpdatedAtField = nameof(IChatMessage.updatedAt);

    private readonly Dictionary<string, IDisposable> _registrations = [];

    public IChatListener? Listener { get; set; }

    public bool IsInitialized()
    {
        if (!IsConnected())
        {
            Logger.Log("FirestoreChat: Please Initialize first.");
        }

        return IsConnected();
    }

    public void Connect()
    {
        Listener?.OnChatStateChange(ChatState.ConnectedToFrontEnd);
        Listener?.OnConnected();
    }

    public bool IsConnected() => FirebaseManager.IsInitialized && FirebaseManager.IsLoggedIn;

    public void Disconnect()
    {
        StopListening(null);
        Listener?.OnChatStateChange(ChatState.Disconnected);
        Listener?.OnDisconnected();
        Logger.Log("FirestoreChat: Disconnect");
    }

    /// <summary>
    /// Needs no work per frame, as results arrive through the callbacks given to ListenData.
    /// </summary>
    public void ServiceUpdate()
    {
    }

    public void Listen(string[] channels, int limit)
    {
        if (IsInitialized())
        {
            // The check comes before Register because TryAdd's argument is evaluated first, and a
            // held channel would otherwise open a second query. Such a channel gives false and
            // keeps its old limit.
            var results = Array.ConvertAll(
                channels, channel => !IsListening(channel) && _registrations.TryAdd(channel, Register(channel, limit)));
            Listener?.OnListened(channels, results);
        }
    }

    public void StopListening(string[]? channels)
    {
        if (!IsInitialized())
        {
            return;
        }

        // The keys are copied because the loop removes entries. Channels that were not listened to
        // are skipped, yet still passed to OnIgnored.
        channels ??= [.. _registrations.Keys];
        foreach (var channel in channels)
        {
            if (_registrations.Remove(channel, out var registration))
            {
                Logger.Log($"StopListening {channel}");
                registration.Dispose();
            }
        }

        Listener?.OnIgnored(channels);
    }

    public bool IsListening(string channel) => IsInitialized() && _registrations.ContainsKey(channel);

    public void SendPublicMessage(IChatMessage message, double expireTime, Action<FirestoreQueryResult>? done = null)
    {
        message.sender = LoginManager.CurrentUser?.UserId ?? "";
        // Both times start equal; a later update moves only updatedAt, which lets the change pass
        // the filter in Register.
        message.createdAt = message.updatedAt = Utils.CurrentFirestoreTimestamp;
        message.ttl = Utils.SecondsFromNow(expireTime);
        FirestoreManager.instance.CreateData(Collection.USER_CHAT, message, done);
    }

    public void SendPrivateMessage(IChatMessage message)
    {
    }

    public void UpdatePublicMessage(object? message, Action<bool>? done = null)
    {
        // Anything that is not a message, null included, writes nothing and reports false.
        if (message is IChatMessage changed)
        {
            changed.updatedAt = Utils.CurrentFirestoreTimestamp;
            FirestoreManager.instance.UpdateData(Collection.USER_CHAT, changed.id, changed, result => done?.Invoke(result.Success));
        }
        else
        {
            done?.Invoke(false);
        }
    }

    /// <summary>A channel that is still listened to writes its history back with its next change.</summary>
    public void ClearHistory(string[] channels) => Array.ForEach(channels, channel => new ChatHistory<T>(channel).ClearHistory());

    private IDisposable Register(string channel, int limit)
    {
        var history = new ChatHistory<T>(channel);
        List<FirestoreQueryParameter> steps = [FirestoreQueryParameter.Equal(nameof(IChatMessage.channel), channel)];
        // With a saved history, only later changes are asked for. If the newest update held is at
        // 500, a message created at 300 and edited at 520 is fetched, but one last changed at 480
        // is not.
        if (history.GetLastUpdatedMessage() is { } newest)
        {
            steps.Add(FirestoreQueryParameter.Where(FirestoreQueryMethod.GREATER, UpdatedAtField, newest.updatedAt));
        }

        // Descending order makes the limit keep the most recently changed documents when more of
        // them match.
        steps.Add(new(FirestoreQueryMethod.ORDER_DESCENDING, UpdatedAtField));
        steps.Add(FirestoreQueryParameter.Limit(limit));
        Logger.Log($"Listening ChatData ({channel})...");
        return FirestoreManager.instance.ListenData(Collection.USER_CHAT, steps, Received, Refused);

        void Received(DocumentSnapshot[] documents)
        {
            Logger.Log($"Received: {documents.Length}");
            // The merge sorts by creation time, so the listener gets oldest first although the
            // query runs newest first.
            var merged = history.Save(channel, documents.Select(document => document.ConvertTo<T>()), limit);
            Listener?.OnGetPublicMessages(channel, merged.MessageArray);
        }

        void Refused()
        {
            // Forgetting the channel makes IsListening false, so a later Listen can register it
            // again.
            _registrations.Remove(channel);
            Listener?.OnRefused(channel);
        }
    }
}
