/*
 * Plays a team's chat and mail between the local player and a team mate with a client of its own,
 * both in one SocialWorld. The local side goes through the ChatManager, MailManager and
 * LoginManager singletons, while the mate writes straight to the document store. Changes arrive
 * later, so each test waits with Until for the screen or the mail list to show them. The
 * constructor signs in first, since the team is created by the signed-in player and the mate is
 * then added to it.
 */
using Pebblix.Platform;
using Pebblix.Protocol;
using Pebblix.SocialCore;

namespace Pebblix.Tests.SocialCore;

public sealed class ChatAndMailTests : IDisposable
{
    private const double OneDay = 86400;

    // The server's, whatever the client asks for.
    private const double LineLife = 7 * OneDay;

    private readonly SocialWorld _world = new();
    private readonly Screen _screen = new();
    private readonly string _team;
    private readonly (BackendClient Client, string Id) _mate;

    public ChatAndMailTests()
    {
        _world.SignIn();
        _team = _world.CreateTeam("Pebbles");
        _mate = _world.AddApplicant(_team);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Team_mates_hear_each_other_and_a_restart_joins_the_saved_history_to_what_is_new()
    {
        OpenChat().SendPublicMessage(new Request { channel = _team, message = "one" }, OneDay);
        _world.Until(() => _screen.Messages.Length == 1);
        Assert.Equal(SocialWorld.UserId, _screen.Messages[0].sender);
        // The message asked for one day but gets the server's seven; the two seconds of slack
        // allow for the time the round trip takes.
        Assert.InRange(_screen.Messages[0].Ttl - Utils.CurrentTime, LineLife - 2, LineLife);
        _world.Stage.Run(2);
        MateSays("two");
        _world.Until(() => _screen.Messages.Length == 2);

        _world.Restart();
        _world.Stage.Run(2);
        // The mate writes while the local player is signed out after the restart, so "three" can
        // come only from the server.
        MateSays("three");
        _world.SignIn();
        OpenChat();
        _world.Until(() => _screen.Messages.Length == 3);

        Assert.Equal(["one", "two", "three"], _screen.Messages.Select(message => message.message));
    }

    [Fact]
    public void A_donation_rewrites_the_request_in_its_place()
    {
        var chat = OpenChat();
        MateSays("help", isRequest: true);
        MateSays("please");
        _world.Until(() => _screen.Messages.Length == 2);
        var request = _screen.Messages[0];

        request.donated = 1;
        chat.UpdatePublicMessage(request);
        // The screen hands out the very object that was changed above, so its count proves
        // nothing. A different object in that place shows that the update has come back through
        // the listener.
        _world.Until(() => _screen.Messages[0] != request);

        Assert.Equal([("help", 1), ("please", 0)], _screen.Messages.Select(message => (message.message, message.donated)));
        // The saved history must hold the new count as well, and only one entry with that id.
        Assert.Equal(1, new ChatHistory<Request>(_team).SaveData?.Messages.Single(kept => kept.id == request.id).donated);
    }

    [Fact]
    public void A_mail_arrives_live_and_can_be_claimed_only_once()
    {
        DocumentSnapshot[] mails = [];
        MailListener.instance.OnReloadedMails.AddListener((_, _, result) => mails = Assert.IsType<DocumentSnapshot[]>(result));
        MailManager.instance.Listen(10);
        OpenChat().SendPublicMessage(new Request { channel = _team, message = "help", isPublic = true, typeChat = "donate_live" }, OneDay);
        _world.Until(() => _screen.Messages.Length == 1);
        var asked = new DocumentReference(Collection.USER_CHAT, _screen.Messages[0].id);
        // The donation is recorded on the request before the mail that refers to it is added.
        _world.Finish(_mate.Client.Documents.MergeAsync(asked, new FieldMap { ["donated"] = 1 }));
        var gift = new FieldMap { ["uid"] = SocialWorld.UserId, ["heart"] = 1, ["requestId"] = asked.Id };
        _world.Finish(_mate.Client.Documents.AddAsync(Collection.USER_MAIL, gift));
        _world.Until(() => mails.Length == 1);
        var mail = mails[0].ConvertTo<MailMessage>();
        // The gift's fields name no sender, so this one was filled in when the mail was stored.
        Assert.Equal(_mate.Id, mail.sender);

        List<bool> claims = [];
        // Both claims are made before either is answered; the second must then fail, or the gift
        // would be paid twice.
        MailManager.instance.Delete(mail.id, result => claims.Add(result.Success));
        MailManager.instance.Delete(mail.id, result => claims.Add(result.Success));
        _world.Until(() => claims.Count == 2 && mails.Length == 0);

        Assert.Equal([true, false], claims);
    }

    [Fact]
    public void A_mail_goes_only_to_a_team_mate()
    {
        var chat = OpenChat();
        _world.Finish(_mate.Client.Documents.AddAsync(
            Collection.USER_CHAT, new FieldMap { ["channel"] = _team, ["message"] = "help", ["isPublic"] = true, ["typeChat"] = "donate_live" }));
        _world.Until(() => _screen.Messages.Length == 1);
        var request = _screen.Messages[0];
        request.donated = 1;
        chat.UpdatePublicMessage(request);
        _world.Until(() => _screen.Messages[0] != request);
        string[] recipients = [_mate.Id, _world.AddPlayer().Id, ""];

        // The query is lazy: the mails go out one by one when Assert.Equal reads it. The stranger
        // and the empty id are refused even though the request is valid.
        var sent = recipients.Select(uid => _world.Ask<FirestoreQueryResult>(answer =>
            MailManager.instance.Send(new Life { uid = uid, requestId = request.id }, OneDay, answer)).Success);

        Assert.Equal([true, false, false], sent);
    }

    /// <summary>
    /// Changing straight to another account must end the listening just as signing out does. The
    /// same chat object can then listen again for the first account.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Listening_ends_with_the_account_and_can_start_again(bool signOutFirst)
    {
        var chat = OpenChat();
        MailManager.instance.Listen(10);

        if (signOutFirst)
        {
            LoginManager.instance.SignOut();
        }

        _world.SignIn(authData: new() { ["guestId"] = "another" });
        Assert.False(chat.IsListening(_team));
        Assert.False(MailManager.instance.IsListening());

        _world.SignIn();
        chat.Listen([_team], 50);
        MateSays("welcome back");
        _world.Until(() => _screen.Messages.Length == 1);
    }

    private IChat OpenChat()
    {
        ChatManager.instance.Initialize<Request>();
        // The screen is added before Listen, so that it cannot miss the first batch.
        ChatManager.instance.AddListener(_screen);
        var chat = Assert.IsType<FirestoreChat<Request>>(ChatManager.instance.Client);
        chat.Listen([_team], 50);
        return chat;
    }

    /// <summary>
    /// Writes to the store through the mate's client, because the chat singleton belongs to the
    /// local player.
    /// </summary>
    private void MateSays(string text, bool isRequest = false) => _world.Finish(_mate.Client.Documents.AddAsync(
        Collection.USER_CHAT, new FieldMap { ["channel"] = _team, ["message"] = text, ["isPublic"] = isRequest }));

    /// <summary>A mail carries a donation's gift, here the life that answers a request.</summary>
    private sealed class Life : MailMessage
    {
        [DocumentField]
        public int heart { get; set; } = 1;

        [DocumentField]
        public string requestId { get; set; } = "";
    }

    /// <summary>
    /// The property names match the keys in the field maps that the mate writes, so the two have to
    /// be renamed together.
    /// </summary>
    private sealed class Request : ChatMessage
    {
        [DocumentField]
        public int donated { get; set; }

        [DocumentField]
        public bool isPublic { get; set; }

        [DocumentField]
        public string typeChat { get; set; } = "";
    }

    private sealed class Screen : IChatListener
    {
        /// <summary>
        /// Replaced as a whole with each delivery. The tests wait for exact lengths, which a server
        /// notice in the list would upset.
        /// </summary>
        public Request[] Messages { get; private set; } = [];

        /// <summary>What the players wrote, without the server's notice of the mate's joining.</summary>
        public void OnGetPublicMessages(string channel, IChatMessage[] messages) =>
            Messages = [.. messages.Cast<Request>().Where(message => message.typeChat != "notification")];
    }
}
