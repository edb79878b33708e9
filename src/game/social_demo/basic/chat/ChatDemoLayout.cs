/*
 * Builds the two chat screens from one shared form and puts them under a pair of tabs. Screen
 * creates the nodes and collects those the chat code needs in ChatDemoParts, the caller adds the
 * chat component for its client, and Wire joins the buttons to it. Both screens are made inactive,
 * and SocialChatDemo then decides which one is visible.
 */
using Pebblix.Protocol;
using Pebblix.SocialCore;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.SocialDemo.DemoUi;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialDemo;

/// <summary>The two chat screens under their tabs.</summary>
internal static class ChatDemoLayout
{
    /// <summary>
    /// Height of one row of controls with the gap after it. The margins below are counted in this
    /// unit.
    /// </summary>
    private const float Line = ControlHeight + Gap;

    /// <summary>
    /// One template serves both screens. Its part names are looked up as text by the chat code, so
    /// a renamed part must be renamed there as well.
    /// </summary>
    private static readonly Template MessageRow = new("MessageRow", BuildRow);

    public static Node Build(ChatManager serviceChat, ChatManager databaseChat) =>
        Page("ChatWindow",
            Row(Gap, Tab("ServiceChatTab", "Chat service", out var serviceTab), Tab("DatabaseChatTab", "Database", out var databaseTab))
                .Docked(Anchor.Top),
            ServiceScreen(serviceChat).Out(out var service),
            DatabaseScreen(databaseChat).Out(out var database))
        .Add(new SocialChatDemo(service, database, serviceTab, databaseTab));

    private static Node Tab(string name, string caption, out Button button) =>
        DemoUi.Tab(name, Share(2), ControlHeight, out button, Text(caption, TextStyles.Body).At(0, 4));

    private static Node ServiceScreen(ChatManager manager)
    {
        var screen = Screen("The chat service is switched off.", out var parts).Add(new PhotonChatDemo(manager, parts), out var chat);
        return Wire(screen, parts, chat);
    }

    private static Node DatabaseScreen(ChatManager manager)
    {
        var screen = Screen("Join a team, connect and say hello.", out var parts).Add(new FirestoreChatDemo(manager, parts), out var chat);
        // Only this screen has donation requests and a history to clear, so they are passed as
        // extra commands after the private one.
        return Wire(screen, parts, chat,
            (Tone.Orange, "Ask Lives", chat.SendPublicDonateMessage), (Tone.Red, "Clear History", chat.ClearHistory));
    }

    private static Node Screen(string emptyText, out ChatDemoParts parts)
    {
        // From the bottom up, the commands take the first line and the input row sits one Line
        // higher. The messages therefore end 2 * Line + Gap above the bottom edge, and their list
        // starts one Line down to clear the connect buttons.
        var screen = Page("Chat",
            Row(Gap,
                Buttons.Green("Connect", out var connect, Share(2), ControlHeight).Named("Connect"),
                Buttons.Red("Disconnect", out var disconnect, Share(2), ControlHeight).Named("Disconnect")).Docked(Anchor.Top),
            Page("Messages", List(Line, Art.EmptyChat, emptyText, out var rows)).Stretched(new Insets(0, 0, 0, 2 * Line + Gap)),
            Row(Gap,
                Field("Write a message", out var input, FullWidth - Line).Named("ChatInput"),
                Buttons.Glyph(Tone.Green, Art.GlyphSend, out var send, ControlHeight).Named("Send")).Docked(Anchor.Bottom, 0, Line));
        input.MaxLength = SharedLimits.ChatMessageLength;
        parts = new ChatDemoParts(input, MessageRow, rows, connect, disconnect, send);
        // The top margin of one Line keeps the screen below the tabs.
        return screen.Stretched(new Insets(0, Line, 0, 0)).Inactive();
    }

    private static Node Wire<T>(Node screen, ChatDemoParts parts, ChatDemo<T> chat, params (Tone, string, Action)[] commands)
        where T : ChatMessage, new()
    {
        parts.connectButton.Clicked += chat.Connect;
        parts.disconnectButton.Clicked += chat.Disconnect;
        parts.sendButton.Clicked += chat.SendPublicMessage;
        // The private message goes to the signed-in player's own id, which lets one person try it.
        // The id is read at each click, so a later sign-in is respected.
        return screen.With(
            Commands([(Tone.Blue, "Send Private", () => chat.SendPrivateMessage(SocialUser.Id ?? "")), .. commands]).Docked(Anchor.Bottom));
    }

    /// <summary>
    /// Builds a row that suits plain messages and requests alike. The donate button starts inactive
    /// and the labels start blank, so a plain message shows neither until the chat code fills them.
    /// </summary>
    private static Node BuildRow() =>
        Column(0,
            PlayerParagraph(out _, 640).Named("Message"),
            Text("", TextStyles.Hint.Sized(TextStyles.SmallestSize), 640, TextAlign.Left).Named("Timestamp"),
            Text("", TextStyles.Heading, 80).Named("Donated").Docked(Anchor.Right, -226, 4).Floating(),
            Buttons.Green("Donate", out _, 200, 88).Named("Donate").Docked(Anchor.Right, -Gap, 4).Floating().Inactive())
        .Fixed(FullWidth).Aligned(Anchor.Left).On(Surfaces.Row, new Insets(32, 18));
}
