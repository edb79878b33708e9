using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>The team's chat through the outside chat service. That client is switched off, so it never connects.</summary>
public sealed class PhotonChatDemo(ChatManager manager, ChatDemoParts parts)
    : ChatDemo<ChatMessage>(manager, parts, historyLimit: 100, messageSeconds: 99999999)
{
    public override void OnGetPublicMessages(string channel, IChatMessage[] messages) =>
        Array.ForEach(messages, message => AddRow(message.sender, message.message));

    protected override void ReportNoGuild() => Logger.Log(ErrorMessage.USER_NO_GUILD);
}
