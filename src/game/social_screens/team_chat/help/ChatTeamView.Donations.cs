using Pebblix.SocialCore;

namespace SocialServices.Demo.Advance;

// Requests for help, and giving it.
public partial class ChatTeamView
{
    private static readonly TimeSpan GiftLife = TimeSpan.FromDays(1);

    public void OnClickDonate(ItemDonate row) =>
        Donate(row, "donate", new() { nameGift = GiftMail.Heart, countGift = DataSocialController.instance.GetLiveReceived_Donated() });

    public void OnClickDonateCoin(ItemDonate row) =>
        Donate(row, "donate coin", new() { nameGift = GiftMail.Coin, countGift = DataSocialController.instance.GetCoinReceived_Donated() });

    public void UpdateDonateSlider(ChatMessageAdvance request)
    {
        // A request without a row shows its count from the kept copy when it next comes into view.
        foreach (var row in ChatList.Rows.OfType<ItemDonate>().Where(row => row.Data?.ChatMessageAdvance.id == request.id))
        {
            row.AnimationChangeStatusBar(request.donated);
        }
    }

    private void AddRequest(ChatMessageAdvance request, RowTemplate template, Action<ItemDonate> donate)
    {
        if (!request.isPublic || request.HasExpired())
        {
            return;
        }

        var data = new ItemDonate.ItemDonateData(GetNameUser(request), request, donate);
        if (ChatList.Add(data, (int)template) is { } entry && data.name == "")
        {
            // The item may have changed since, as a press locks it.
            LookUpName(request, name =>
            {
                if (entry.Data is ItemDonate.ItemDonateData now)
                {
                    ChatList.Update(entry, now with { name = name });
                }
            });
        }
    }

    /// <summary>
    /// The press locks the request. The server counts the donation first, refusing one to a full request or from a member who
    /// gave already; only then does the gift go out, and only a gift that went out is rewarded. Any failure opens it again.
    /// </summary>
    /// <remarks>
    /// The answers come after the row may have scrolled out and been filled with another message, so they act on the request's
    /// item and on whichever row shows it then, never on the row that was pressed.
    /// </remarks>
    private void Donate(ItemDonate row, string words, GiftMail gift)
    {
        if (row.Data is not { ChatMessageAdvance: var request } || SocialUser.Id is not { } donor || EntryOf(request) is not { } pressed)
        {
            return;
        }

        SetLocked(pressed, true);
        if (request.donated >= DataSocialController.instance.GetMaxDonate() || request.HasExpired())
        {
            return;
        }

        TeamFeedback.Track("teamchat_guild_help", gift.ReportedType);
        if (request.donated + 1 >= ItemDonate.Full)
        {
            TeamFeedback.Track("teamchat_guild_help_full", gift.ReportedType);
        }

        void Reopen()
        {
            if (EntryOf(request) is { } entry)
            {
                SetLocked(entry, false);
            }
        }

        var mail = new MailMessageAdvance
        {
            uid = request.sender,
            name = SocialUser.DisplayName,
            message = words,
            GiftMails = [gift],
            requestId = request.id,
        };
        if (ChatController.Chat is not { } chat)
        {
            Reopen();
            return;
        }

        chat.UpdatePublicMessage(request.WithDonor(donor), counted =>
        {
            if (!counted)
            {
                Logger.Log("no sent donate");
                Reopen();
                return;
            }

            MailManager.instance.Send(mail, GiftLife.TotalSeconds, sent =>
            {
                Logger.Log(sent.Success ? $"sent donate {request.id}" : "no sent donate");
                if (!sent.Success)
                {
                    Reopen();
                    return;
                }

                SocialGuildManager.instance.AddHelp(1);
                if (EntryOf(request)?.Row is ItemDonate shown)
                {
                    shown.GetGift();
                }
                else
                {
                    parts.Reward?.Pay();
                }
            });
        });
        TeamFeedback.ClearCache();
    }

    /// <summary>The item of a request, whichever row shows it now; none once the rows are cleared.</summary>
    private RecycledListView.Entry? EntryOf(ChatMessageAdvance request) =>
        ChatList.Entries.FirstOrDefault(entry => entry.Data is ItemDonate.ItemDonateData shown && shown.ChatMessageAdvance.id == request.id);

    private void SetLocked(RecycledListView.Entry entry, bool locked)
    {
        if (entry.Data is ItemDonate.ItemDonateData data)
        {
            ChatList.Update(entry, data with { Locked = locked });
        }
    }
}
