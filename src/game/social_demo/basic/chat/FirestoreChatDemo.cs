/*
 * Adds donation requests to the team chat. A request is an ordinary public message with isPublic
 * set and a longer lifetime, and it is drawn with a donate button and a count instead of a time.
 * Pressing the button raises the count in the stored message and mails one life to the player who
 * asked.
 */
using Pebblix.SocialCore;

namespace Pebblix.SocialDemo;

/// <summary>The team's chat through the document database, with requests for donations.</summary>
public sealed class FirestoreChatDemo(ChatManager manager, ChatDemoParts parts)
    : ChatDemo<DonateMessage>(manager, parts, historyLimit: 10, messageSeconds: 30)
{
    /// <summary>
    /// A day, 86400 seconds, against the 30 seconds given for a plain message. Requests and the
    /// gifts that answer them both use it.
    /// </summary>
    private const int DonationSeconds = 24 * 60 * 60;
    private const string LivesRequest = "donate_live";

    public void SendPublicDonateMessage()
    {
        if (HasGuild)
        {
            var request = new DonateMessage { channel = GuildId, message = TakeInput(), isPublic = true, typeChat = LivesRequest };
            Chat?.SendPublicMessage(request, DonationSeconds);
        }
        else
        {
            ReportNoGuild();
        }
    }

    public void ClearHistory() => Chat?.ClearHistory([GuildId]);

    public override void OnConnected()
    {
        Logger.Log("FIRESTORE: OnConnected");
        base.OnConnected();
    }

    public override void OnGetPublicMessages(string channel, IChatMessage[] messages)
    {
        // The rows are rebuilt from the messages passed in, so the old ones must go first or they
        // would appear twice.
        Parts.chatListContent.DestroyChildren();
        foreach (var message in messages.OfType<DonateMessage>())
        {
            var row = AddRow(message.sender, ProfanityFilter.instance.ReplaceAll(message.message));
            if (message.isPublic)
            {
                var donate = row.Part<Button>("Donate");
                donate.Node.SetActive(true);
                donate.Clicked += () => Donate(message);
                row.Part<Label>("Donated").Text = $"{message.donated}";
            }
            else
            {
                row.Part<Label>("Timestamp").Text = $"{message.createdAt}";
            }
        }
    }

    protected override void ReportNoGuild() => Logger.LogError(ErrorMessage.USER_NO_GUILD);

    private static void ReportDonation(FirestoreQueryResult mail)
    {
        if (mail.Success)
        {
            Logger.Log("sent donate");
        }
        else
        {
            Logger.LogError("Send donate failed.");
        }
    }

    private void Donate(DonateMessage request)
    {
        // The count is raised on the message object that the row's button holds, so a second press
        // goes on from there: 2 becomes 3, then 4. The label keeps its old number until the
        // messages are drawn again.
        request.donated++;
        Chat?.UpdatePublicMessage(request);
        // The gift carries the id of the request, which ties it to the message it answers.
        var gift = new GiftMailMessage { uid = request.sender, message = "Test donate", heart = 1, requestId = request.id };
        MailManager.InstanceOrNull?.Send(gift, DonationSeconds, ReportDonation);
    }
}
