using System.Globalization;

namespace Pebblix.Backend;

/// <summary>
/// A channel belongs to a team's members. A message is posted once; after that only donations change it. Notices of who came and
/// went are the server's alone, since the game draws them as its own words.
/// </summary>
internal sealed class ChatRules : CollectionRules
{
    public const string Joined = " joined the team";
    public const string Left = " left the team";
    public const string LivesRequest = "donate_live";
    public const string CoinsRequest = "donate_coin";

    private const string Donors = "idMemberDonate";
    private const string Notice = "notification";
    private const int MaxKindLength = 32;

    // Lives run from the server's clock: a device whose calendar is behind would post lines that are already gone.
    private static readonly TimeSpan s_lineLife = TimeSpan.FromDays(7);
    private static readonly TimeSpan s_requestLife = TimeSpan.FromDays(1);

    public override bool MayGet(Reading data, string caller, DocumentSnapshot document) =>
        Team.HasMember(data, document["channel"] as string, caller);

    public override bool MayQuery(Reading data, string caller, Query query) => Team.HasMember(data, query.RequiredText("channel"), caller);

    /// <summary>A notice posted before the rule on names may hold a name's line breaks, which would draw as the server's words.</summary>
    public override DocumentSnapshot Show(string caller, DocumentSnapshot document) =>
        Notice.Equals(document["typeChat"]) && document["message"] is string text && !ShownNames.IsClean(text)
            ? document with { Fields = new FieldMap(document.Fields) { ["message"] = ShownNames.Clean(text) } }
            : document;

    public override FieldMap? Accept(Transaction data, string caller, WriteKind kind, DocumentSnapshot document, FieldMap changes) =>
        kind == WriteKind.Add ? Post(data, caller, changes) : Donate(data, caller, document, changes);

    public override IEnumerable<DocumentReference> Likely(string caller, FieldMap changes) =>
        changes.GetValueOrDefault("typeChat") is LivesRequest or CoinsRequest && changes.GetValueOrDefault("isPublic") is true
            ? [AskOf(caller, (string)changes["typeChat"]!)]
            : [];

    /// <summary>
    /// Holds a player's help request of a kind until its cooldown since the player's last one of that kind has passed. The game
    /// keeps the same cooldown on the device, where it can be reset, so the server keeps its own, from the same remote values.
    /// </summary>
    /// <param name="line">The line as the rules accepted it, whose kind and flag are what donations and gifts go by.</param>
    public static void HoldAsk(Transaction data, string caller, FieldMap line, Func<string?, TimeSpan> cooldownOf)
    {
        var kind = line["typeChat"] as string;
        var cooldown = cooldownOf(kind);
        if (line["isPublic"] is not true || cooldown <= TimeSpan.Zero)
        {
            return;
        }

        var ask = AskOf(caller, kind!);
        if (data.Get(ask.Collection, ask.Id)["askedAt"] is Timestamp last && last + cooldown > data.Now)
        {
            var what = kind == LivesRequest ? "lives" : "coins";
            var minutes = (long)Math.Ceiling(TimeSpan.FromTicks((last + cooldown).Ticks - data.Now.Ticks).TotalMinutes);
            var wait = (minutes / 60, minutes % 60) switch
            {
                (0, var few) => $"{few} min",
                (var hours, 0) => $"{hours} h",
                var (hours, rest) => $"{hours} h {rest} min",
            };
            throw BackendException.Refused(string.Create(CultureInfo.InvariantCulture, $"You can ask for {what} again in {wait}."));
        }

        data.Put(ask.Collection, ask.Id, new FieldMap { ["askedAt"] = data.Now, [Transaction.Ttl] = data.Now + cooldown });
    }

    /// <summary>Tells the team that the player came or went, in the player's name.</summary>
    public static void PostNotice(Transaction data, string channel, string player, string happened)
    {
        var text = ShownNames.Clean(data.Get(Collections.Users, player)[UserRules.DisplayName] as string ?? "") + happened;
        data.Put(Collections.Chat, data.NewId(), Line(data, channel, player, text, Notice, asksForHelp: false));
    }

    private static FieldMap? Post(Transaction data, string caller, FieldMap asked)
    {
        var channel = asked.Id("channel");
        var text = asked.Text("message", data.Limits.ChatMessageLength);
        var kind = asked.OptionalText("typeChat", MaxKindLength);
        var asksForHelp = asked.OptionalFlag("isPublic") ?? false;
        return kind != Notice && Team.HasMember(data, channel, caller) ? Line(data, channel, caller, text, kind, asksForHelp) : null;
    }

    private static FieldMap Line(Transaction data, string channel, string sender, string text, string? kind, bool asksForHelp)
    {
        var time = NextTime(data, channel);
        return new()
        {
            ["channel"] = channel,
            ["sender"] = sender,
            ["message"] = text,
            ["createdAt"] = time,
            ["updatedAt"] = time,
            [Transaction.Ttl] = data.Now + (asksForHelp ? s_requestLife : s_lineLife),
            ["typeChat"] = kind,
            ["isPublic"] = asksForHelp,
            ["donated"] = 0L,
            [Donors] = new List<object?>(),
        };
    }

    /// <summary>A donor writes back the whole message from a copy that may be stale, so only the fact of the donation is taken.</summary>
    private FieldMap? Donate(Transaction data, string caller, DocumentSnapshot message, FieldMap asked)
    {
        var isOthersRequest = message["isPublic"] is true && !caller.Equals(message["sender"]);
        if (!isOthersRequest || !MayGet(data, caller, message) || asked.OptionalWhole("donated") is not > 0)
        {
            return null;
        }

        var donors = message.Fields.Items<string>(Donors);
        if (donors.Contains(caller) || donors.Count >= data.Limits.DonationsPerRequest)
        {
            throw BackendException.Refused("This request takes no more help from you.");
        }

        donors.Add(caller);

        // Only a request for lives or coins is help that a gift answers and the cooldown holds; any other line that is marked
        // for help would let two team mates raise their counts without end.
        if (message["typeChat"] is LivesRequest or CoinsRequest)
        {
            var team = Team.Load(data, message.Fields.Text("channel"));
            team.CountHelp(caller, message.Fields.Text("sender"));
            team.Save(data);
        }

        return new() { [Donors] = donors, ["donated"] = donors.Count, ["updatedAt"] = NextTime(data, message.Fields.Text("channel")) };
    }

    private static DocumentReference AskOf(string caller, string kind) => new(Collections.Asks, $"{caller}-{kind}");

    /// <summary>The game takes two messages of the same millisecond for one, so a channel's times always rise.</summary>
    private static Timestamp NextTime(Reading data, string channel) =>
        data.Find(new Query(Collections.Chat).WhereEqual("channel", channel).OrderByDescending("updatedAt").Limit(1)) is [var newest]
        && newest["updatedAt"] is Timestamp last
        && last >= data.Now
            ? last + TimeSpan.FromMilliseconds(1)
            : data.Now;
}
