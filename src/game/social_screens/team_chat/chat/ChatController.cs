using System.Globalization;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

/// <summary>Listens to the team's channel, sends to it, and keeps track of what has been shown and seen.</summary>
public sealed class ChatController(ChatTeamView view) : Component, IChatListener
{
    private const int HistoryLength = 50;
    private const string key_lastTimeSeen = "lasttime";
    private const string LastSeenPattern = "M/d/yyyy h:mm:ss tt";

    private static readonly TimeSpan MessageLife = TimeSpan.FromDays(7);
    private static readonly TimeSpan RequestLife = TimeSpan.FromDays(1);

    private readonly Dictionary<string, ChatMessageAdvance> OldChatMessageAdvances = [];
    private readonly Dictionary<string, string> ListTempMembers = [];
    private Timestamp? _lastTime;

    // Whether the channel has answered since it was joined, even with nothing: a team's first message may be a newcomer's.
    private bool _hasHeard;

    public IChat? Chat { get; private set; }

    private static SocialGuild Team => SocialGuildManager.instance.SocialGuild;

    public void SetUpChat()
    {
        ChatManager.instance.Initialize<ChatMessageAdvance>();
        ChatManager.instance.AddListener(this);
        Chat = ChatManager.instance.Client;
        Team.LoadGuildInfo(SocialGuild.TypeGuildInfo.ViewChat);
    }

    public void Connected() => Chat?.Connect();

    /// <summary>Also forgets the channel's messages, so that the next team's all count as new.</summary>
    public void Disconnected()
    {
        Chat?.Disconnect();
        OldChatMessageAdvances.Clear();
        ClearUserAtTemp();
        _lastTime = null;
        _hasHeard = false;
    }

    public void OnConnected()
    {
        if (TeamChannel() is { } channel)
        {
            Chat?.Listen([channel], HistoryLength);
        }
    }

    public void OnRefused(string channel) => Team.CheckMembership();

    public void OnGetPublicMessages(string channel, IChatMessage[] messages)
    {
        var delivered = messages.OfType<ChatMessageAdvance>().ToList();
        var isNews = _hasHeard;
        _hasHeard = true;
        delivered.ForEach(TakeDonations);
        var fresh = delivered.FindAll(message => OldChatMessageAdvances.TryAdd(message.id, message));
        var isFirstLoad = _lastTime is null;
        view.AddMessages(fresh, isFirstLoad);
        if (delivered is not [.., var newest])
        {
            return;
        }

        _lastTime = newest.CreationTime;

        // The stored time has whole seconds, which would make the newest message unread again at every start.
        var seenUntil = LastTimeSeen().AddSeconds(isFirstLoad ? 1 : 0);
        view.UpdateUIBottom(fresh.Count(message => message.CreationTime.ToDateTime().ToLocalTime() > seenUntil));
        if (isNews && fresh.Exists(message => message.typeChat == ChatMessageAdvance.Notification))
        {
            // Somebody came or went.
            TeamFeedback.ClearCache();
            Team.ReloadShownMembers();
        }
    }

    public void SendPublicMessage(string text) => Send(text, ChatMessageAdvance.Normal, MessageLife);

    /// <param name="refused">Told the server's reason when it holds the request, as it does until the player may ask again.</param>
    public void SendPublicDonateMessage(Action<string>? refused = null) =>
        Send("asked for lives", ChatMessageAdvance.DonateLive, RequestLife, isPublic: true, refused);

    /// <param name="refused">Told the server's reason when it holds the request, as it does until the player may ask again.</param>
    public void SendPublicDonateCoinsMessage(Action<string>? refused = null) =>
        Send("asked for coins", ChatMessageAdvance.DonateCoin, RequestLife, isPublic: true, refused);

    public void SetLastTimeSeen()
    {
        if (_lastTime is { } newest)
        {
            Prefs.SetString(key_lastTimeSeen, newest.ToDateTime().ToLocalTime().ToString(LastSeenPattern, CultureInfo.InvariantCulture));
        }

        view.UpdateUIBottom(0);
    }

    /// <summary>The name in the loaded member list, the id of a member without one, and empty for anybody else.</summary>
    public string GetName(string id) =>
        Array.Find(Team._members, member => member.TextOf(UserManager.UserIdField) == id) is not { } user ? ""
        : user.ContainsKey(UserManager.DisplayNameField) ? user.TextOf(UserManager.DisplayNameField)
        : id;

    /// <summary>Never answers for a player whose name cannot be read.</summary>
    public void GetNameWithUserID(string id, Action<string> callback)
    {
        if (ListTempMembers.TryGetValue(id, out var cached))
        {
            callback(cached);
            return;
        }

        FirestoreManager.instance.GetData(Collection.USER, id, read =>
        {
            if (read.DocSnapshot?[UserManager.DisplayNameField] is string name)
            {
                callback(ListTempMembers[id] = name);
            }
        });
    }

    public void ClearUserAtTemp() => ListTempMembers.Clear();

    public void RefreshUINameListChat() => view.RefreshNameUserAllItem();

    private static DateTime LastTimeSeen() =>
        DateTime.TryParse(Prefs.GetString(key_lastTimeSeen), CultureInfo.InvariantCulture, out var seen) ? seen : DateTime.MinValue;

    private static string? TeamChannel()
    {
        if (Team.HasGuild)
        {
            return Team.GuildId;
        }

        Logger.LogError(ErrorMessage.USER_NO_GUILD);
        return null;
    }

    private void TakeDonations(ChatMessageAdvance delivered)
    {
        if (OldChatMessageAdvances.TryGetValue(delivered.id, out var kept) && kept.donated != delivered.donated)
        {
            (kept.donated, kept.idMemberDonate) = (delivered.donated, delivered.idMemberDonate);
            view.UpdateDonateSlider(kept);
        }
    }

    private void Send(string text, string kind, TimeSpan life, bool isPublic = false, Action<string>? refused = null)
    {
        // A text of blanks alone would show as an empty bubble.
        if (TeamChannel() is { } channel && !string.IsNullOrWhiteSpace(text))
        {
            Chat?.SendPublicMessage(
                new ChatMessageAdvance { channel = channel, message = text, typeChat = kind, isPublic = isPublic },
                life.TotalSeconds,
                sent =>
                {
                    if (sent.Refusal is { } reason)
                    {
                        refused?.Invoke(reason);
                    }
                });
        }
    }
}
