/*
 * Carries what the chat screens share: sending, naming the senders and switching the buttons. On
 * creation the screen sets its buttons, prepares the manager for its message type, registers as
 * listener and starts loading the team's members. From then on the client calls back: a connection
 * starts listening to the team's channel, a state change updates the buttons, and messages go to
 * the subclass, which draws them with AddRow. Subclasses also choose how a missing team is
 * reported.
 */
using System.Collections;
using Pebblix.SocialCore;
using SocialServices.Demo.Advance;

namespace Pebblix.SocialDemo;

/// <summary>A screen that shows the channel of the player's team through one kind of chat client.</summary>
/// <typeparam name="TMessage">The record that the client reads messages into.</typeparam>
public abstract class ChatDemo<TMessage>(ChatManager manager, ChatDemoParts parts, int historyLimit, double messageSeconds)
    : GuildResultScreen, IChatListener
    where TMessage : ChatMessage, new()
{
    /// <summary>
    /// Rows of the team's members, empty until the first load succeeds. AddRow looks up names here.
    /// </summary>
    private FieldMap[] _members = [];

    protected IChat? Chat => manager.Client;

    protected ChatDemoParts Parts => parts;

    public void Connect() => Chat?.Connect();

    public void Disconnect() => Chat?.Disconnect();

    public void SendPublicMessage()
    {
        if (!HasGuild)
        {
            ReportNoGuild();
        }
        else if (parts.sendMessageText.Text != "")
        {
            // With no client, the null-conditional call skips its arguments too, so TakeInput does
            // not run and the text stays in the input.
            Chat?.SendPublicMessage(new ChatMessage { channel = GuildId, message = TakeInput() }, messageSeconds);
        }
    }

    /// <summary>
    /// The given uid travels in the sender field of the message. Text of spaces alone is not sent
    /// and stays in the input.
    /// </summary>
    public void SendPrivateMessage(string uid)
    {
        if (parts.sendMessageText.Text.Trim(' ') != "")
        {
            Chat?.SendPrivateMessage(new ChatMessage { sender = uid, message = TakeInput() });
        }
    }

    public virtual void OnConnected()
    {
        if (HasGuild)
        {
            Chat?.Listen([GuildId], historyLimit);
        }
        else
        {
            Logger.Log(ErrorMessage.USER_NO_GUILD);
        }
    }

    public abstract void OnGetPublicMessages(string channel, IChatMessage[] messages);

    public void OnChatStateChange(ChatState state) => UpdateState(state);

    public override void OnLoadGuildMembers(bool isFaulted, Exception? exception, object? result)
    {
        base.OnLoadGuildMembers(isFaulted, exception, result);
        // A result without fields keeps the members already known, so names do not vanish after a
        // failed reload.
        _members = FieldsOf(result) ?? _members;
    }

    protected abstract void ReportNoGuild();

    protected string TakeInput()
    {
        var text = parts.sendMessageText.Text;
        parts.sendMessageText.Text = "";
        return text;
    }

    /// <summary>Adds a row that has neither a donation nor a time.</summary>
    protected Node AddRow(string sender, string text)
    {
        // A sender who is not among the loaded members, or has no display name, is shown by id:
        // "u7" saying "hi" becomes "u7: hi".
        var member = Array.Find(_members, member => member.TextOf(UserManager.UserIdField) == sender);
        var row = parts.chatItem.Instantiate(parts.chatListContent);
        row.Part<Label>("Message").Text = $"{member?.GetValueOrDefault(UserManager.DisplayNameField) ?? sender}: {text}";
        return row;
    }

    protected override void OnCreate()
    {
        UpdateState(ChatState.Uninitialized);
        manager.Initialize<TMessage>();
        manager.AddListener(this);
        StartRoutine(LoadMembers());
        LoginListener.InstanceOrNull?.OnLogout.AddListener(Leave);
    }

    protected override void OnDestroy() => LoginListener.InstanceOrNull?.OnLogout.RemoveListener(Leave);

    private static IEnumerator LoadMembers()
    {
        // The members can be asked for only once Firebase is ready, so the routine waits instead
        // of holding up OnCreate.
        yield return Wait.Until(() => FirebaseManager.IsInitialized);
        GuildManager.instance.LoadMembers(GuildId);
    }

    /// <summary>Signing out ends the listening, and the next player must not read this team's messages.</summary>
    private void Leave()
    {
        Disconnect();
        parts.chatListContent.DestroyChildren();
    }

    private void UpdateState(ChatState state)
    {
        Logger.Log(state);
        // A state outside this range is logged but leaves the buttons as they were.
        if (state is >= ChatState.Uninitialized and <= ChatState.Disconnected)
        {
            parts.connectButton.Interactable = state is ChatState.Uninitialized or ChatState.Disconnected;
            parts.disconnectButton.Interactable = state is ChatState.ConnectedToNameServer or ChatState.ConnectedToFrontEnd;
            parts.sendButton.Interactable = state is ChatState.ConnectedToFrontEnd;
        }
    }
}
