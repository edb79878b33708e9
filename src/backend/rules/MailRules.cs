namespace Pebblix.Backend;

/// <summary>A mail carries one small gift to a team mate, who alone reads and deletes it.</summary>
internal sealed class MailRules : CollectionRules
{
    private const string Gifts = "GiftMails";
    private const string Lives = "heart";
    private const string Coins = "coin";
    private static readonly TimeSpan s_longestLife = TimeSpan.FromDays(7);

    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) => caller.Equals(document["uid"]);

    public override bool MayQuery(Reading data, string caller, Query query) => query.RequiredText("uid") == caller;

    /// <summary>The gift is paid on a successful delete, so a mail that is already gone must not delete again.</summary>
    public override bool MayDelete(Reading data, string caller, DocumentSnapshot document) =>
        document.Exists ? MayGet(data, caller, document) : throw BackendException.NotFound("No such mail.");

    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes)
    {
        if (kind != WriteKind.Add)
        {
            return null;
        }

        var recipient = changes.Id("uid");
        if (recipient == caller || !Team.HasMember(data, Team.IdOf(data, caller), recipient))
        {
            return null;
        }

        var listed = changes.Items<FieldMap>(Gifts).ConvertAll(gift => (Name: gift.Text("nameGift"), Count: gift.Whole("countGift")));
        var lives = changes.OptionalWhole(Lives) ?? 0;
        var gifts = lives == 0 ? listed : [.. listed, (Lives, lives)];
        if (gifts.Count > 1 || gifts.Exists(gift => gift.Count < 1 || gift.Count > Largest(data.Limits, gift.Name)))
        {
            throw BackendException.Invalid($"A mail holds one gift: up to {data.Limits.GiftLives} life or {data.Limits.GiftCoins} coins.");
        }

        return new()
        {
            ["uid"] = recipient,
            ["sender"] = caller,
            ["name"] = data.Get(Collections.Users, caller)["displayName"] ?? "",
            ["message"] = changes.OptionalText("message", data.Limits.ChatMessageLength) ?? "",
            ["createdAt"] = data.Now,
            [Transaction.Ttl] = Expiry(data, changes, s_longestLife),
            [Gifts] = listed.Select(gift => new FieldMap { ["nameGift"] = gift.Name, ["countGift"] = gift.Count }),
            [Lives] = lives,
        };
    }

    private static int Largest(Limits limits, string gift) => gift switch
    {
        Lives => limits.GiftLives,
        Coins => limits.GiftCoins,
        _ => 0,
    };
}
