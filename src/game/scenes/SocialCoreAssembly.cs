using Pebblix.Platform;
using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace Pebblix.Assembling;

/// <summary>The social core's managers and its login panel. Start-up waits for the backend, so they come first and outlive scenes.</summary>
internal static class SocialCoreAssembly
{
    private const string InviteDomain = "pebblix.example/invite";
    private const string InvitePrefix = "https://pebblix.example/link";
    private const string WordList = "chat/bad_words.txt";

    public static Node Build() => new Node("SocialCore")
        .With(LoginPanelLayout.Build(out var loginPanel))
        .Add(new Logger(new SocialServicesScriptable { EnableErrorLog = true }))
        .Add(new FirebaseManager())
        .Add(new FirestoreManager())
        .Add(new CloudFunctionManager())
        .Add(new UserManager())
        .Add(new LoginManager())
        .Add(new LoginListener())
        .Add(new FacebookManager(new SocialNetworkService(loginPanel, Art.GlyphPerson)))
        .Add(new AppleManager())
        .Add(new GameCenterManager(new NoGameService()))
        .Add(new GuildManager())
        .Add(new GuildListener())
        .Add(new ChatManager(ChatType.Firestore))
        .Add(new ProfanityFilter(Content.ReadText(WordList) ?? ""))
        .Add(new MailManager())
        .Add(new MailListener())
        .Add(new LeaderboardManager())
        .Add(new LeaderboardListener())
        .Add(new ShareManager(InviteDomain, InvitePrefix));
}
