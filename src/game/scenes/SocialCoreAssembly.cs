/*
 * Builds one node that carries the social services as components, with the login panel's node
 * inside it. The panel is built first because FacebookManager's network service, further down the
 * chain, takes it. The FirebaseManager is kept as backend, and four methods are called on it once
 * the chain has finished.
 */
using Pebblix.Platform;
using Pebblix.SocialCore;
using Pebblix.UiKit;

namespace Pebblix.Assembling;

/// <summary>The social core's managers and login panel. Start-up waits for the backend, so they come first and outlive scenes.</summary>
internal static class SocialCoreAssembly
{
    /// <summary>
    /// Build replaces a null result of reading this with an empty string, so the filter is
    /// constructed either way.
    /// </summary>
    private const string WordList = "chat/bad_words.txt";

    public static Node Build()
    {
        var core = new Node("SocialCore")
            .With(LoginPanelLayout.Build(out var loginPanel))
            .Add(new Logger(new SocialServicesScriptable { EnableErrorLog = true }))
            .Add(new FirebaseManager(), out var backend)
            .Add(new FirestoreManager())
            .Add(new CloudFunctionManager())
            .Add(new UserManager())
            .Add(new LoginManager())
            .Add(new FacebookManager(new SocialNetworkService(loginPanel, Art.GlyphPerson)))
            .Add(new GameCenterManager(new NoGameService()))
            .Add(new ChatManager(ChatType.Firestore))
            .Add(new ProfanityFilter(Content.ReadText(WordList) ?? ""))
            .Add(new LoginListener())
            .Add(new GuildListener())
            .Add(new MailListener())
            .Add(new LeaderboardListener());
        // These run after the chain, when the guild, mail and leaderboard listeners are already on
        // the node.
        backend.OnAddGuildManager();
        backend.OnAddMailManager();
        backend.OnAddLeaderboardManager();
        backend.OnAddShareManager();
        return core;
    }
}
