namespace Pebblix.Backend;

/// <summary>
/// A mail carries one small gift to a team mate, who alone reads and deletes it. A gift is the donation that answers one of the
/// recipient's open help requests, which the donor has helped: once for each donor and request.
/// </summary>
internal sealed class MailRules : CollectionRules
{
    public const string Request = "requestId";

    private const string Gifts = "GiftMails";
    private const string Lives = "heart";
    private const string Coins = "coin";
    // A mail lives for the day that the game gives its donations, by the server's clock: the "ttl" that the game sends is by the
    // donor's calendar, and one that is behind would send a gift that is already gone.
    private static readonly TimeSpan s_mailLife = TimeSpan.FromSeconds(86_400);

    /// <summary>The kind of help request that each gift answers, as the game asks for them.</summary>
    private static readonly Dictionary<string, string> s_answers =
        new() { [Lives] = ChatRules.LivesRequest, [Coins] = ChatRules.CoinsRequest };

    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => caller.Equals(document["uid"]);

    public override bool MayQuery(Reading data, string caller, Query query) => query.RequiredText("uid") == caller;

    /// <summary>The donor's name as the mail keeps it, which may be from before the rule on names.</summary>
    public override DocumentSnapshot Show(string caller, DocumentSnapshot document) =>
        document["name"] is string name && !ShownNames.IsClean(name)
            ? document with { Fields = new FieldMap(document.Fields) { ["name"] = ShownNames.Clean(name) } }
            : document;

    /// <summary>The gift is paid on a successful delete, so a mail that is already gone must not delete again.</summary>
    public override bool MayDelete(Reading data, string caller, DocumentSnapshot document) =>
        document.Exists ? MayGet(data, caller, document) : throw BackendException.NotFound("No such mail.");

    public override IEnumerable<DocumentReference> Likely(string caller, FieldMap changes) =>
        changes.GetValueOrDefault("uid") is string recipient && changes.GetValueOrDefault(Request) is string request
        && Names.IsId(recipient) && Names.IsId(request)
            ? [new(Collections.Users, recipient), new(Collections.Chat, request), new(Collections.Donations, DonationId(request, caller))]
            : [];

    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes)
    {
        if (kind != WriteKind.Add)
        {
            return null;
        }

        var recipient = changes.Id("uid");
        if (recipient == caller || Team.IdOf(data, caller) is not { } team || !Team.HasMember(data, team, recipient))
        {
            return null;
        }

        var listed = changes.Items<FieldMap>(Gifts).ConvertAll(gift => (Name: gift.Text("nameGift"), Count: gift.Whole("countGift")));
        var lives = changes.OptionalWhole(Lives) ?? 0;
        var gifts = lives == 0 ? listed : [.. listed, (Lives, lives)];
        if (gifts.Count != 1 || gifts.Exists(gift => gift.Count < 1 || gift.Count > Largest(data.Limits, gift.Name)))
        {
            throw BackendException.Invalid($"A mail holds one gift: up to {data.Limits.GiftLives} life or {data.Limits.GiftCoins} coins.");
        }

        // Every mail is a donation's gift: the mailbox shows only the first few, which mails of words alone would crowd out.
        return new FieldMap
        {
            ["uid"] = recipient,
            ["sender"] = caller,
            ["name"] = ShownNames.Clean(data.Get(Collections.Users, caller)[UserRules.DisplayName] as string ?? ""),
            ["message"] = changes.OptionalText("message", data.Limits.ChatMessageLength) ?? "",
            ["createdAt"] = data.Now,
            [Transaction.Ttl] = data.Now + s_mailLife,
            [Gifts] = listed.Select(gift => new FieldMap { ["nameGift"] = gift.Name, ["countGift"] = gift.Count }),
            [Lives] = lives,
            [Request] = Answer(data, caller, recipient, team, changes, gifts[0].Name),
        };
    }

    /// <summary>
    /// The chat rules have counted the donor into the request, within its limits, before the gift is sent; what is left is to pay
    /// each of those donations once.
    /// </summary>
    private static string Answer(Transaction data, string caller, string recipient, string team, FieldMap changes, string gift)
    {
        var id = changes.OptionalText(Request) ?? "";
        if ((Names.IsId(id) ? data.Get(Collections.Chat, id) : null) is not { Exists: true } request
            || !IsHelped(request, caller, recipient, team, gift))
        {
            throw BackendException.Denied("A gift answers an open help request of the recipient's that you have helped.");
        }

        var donation = data.Get(Collections.Donations, DonationId(id, caller));
        if (donation.Exists)
        {
            throw BackendException.Refused("You have sent the gift for this request already.");
        }

        var lasts = request[Transaction.Ttl] ?? data.Now + s_mailLife;
        data.Put(donation.Reference.Collection, donation.Id, new FieldMap { [Transaction.Ttl] = lasts });
        return id;
    }

    private static bool IsHelped(DocumentSnapshot request, string donor, string recipient, string team, string gift) =>
        request["isPublic"] is true
        && recipient.Equals(request["sender"])
        && team.Equals(request["channel"])
        && s_answers[gift].Equals(request["typeChat"])
        && request.Fields.Items<string>("idMemberDonate").Contains(donor);

    private static string DonationId(string request, string donor) => $"{request}-{donor}";

    private static int Largest(Limits limits, string gift) => gift switch
    {
        Lives => limits.GiftLives,
        Coins => limits.GiftCoins,
        _ => 0,
    };
}
