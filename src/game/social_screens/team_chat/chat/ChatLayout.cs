/*
 * Builds the chat page as a tree of nodes and connects its buttons, keeping no state of its own.
 * Build lays out the header, the message area and the bottom bar, then hands the parts that change
 * later to a ChatTeamView, which fills them. Bubble, Request and Notice are factories that the
 * recycled list gets as templates, and each returns a row carrying the component that shows its
 * data. Ask and Editor make the asking buttons and the writing panel, and connect clicks only once
 * the controller that handles them exists.
 */
using Pebblix.Protocol;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The chat page: the team above, the bubbles, and below them the buttons that ask and write.</summary>
internal static class ChatLayout
{
    private const float Width = TeamRowLayout.Width;
    private const float HeaderHeight = 150;
    /// <summary>
    /// The bar is raised 36 units from the bottom, so the message area, inset by BarHeight + 36 =
    /// 206, ends where the bar begins.
    /// </summary>
    private const float BarHeight = 170;
    private const float AskWidth = 350;
    private const float WriteWidth = 260;
    /// <summary>
    /// Shares what the three buttons leave between two gaps. The buttons take 2 * 350 + 260 = 960,
    /// so the page has to be wider than that for a gap to remain.
    /// </summary>
    private const float BarGap = (Width - 2 * AskWidth - WriteWidth) / 2;
    private const float TimerSize = 38;
    /// <summary>
    /// With the gift's 48 this comes to 288 of the button's 350, which leaves 62 for the space
    /// between and around them.
    /// </summary>
    private const float TimerWidth = 240;

    /// <summary>The count of unread messages, for the tab bar.</summary>
    public static Node UnreadBadge(out Label count) =>
        Badge(Tone.Red, "", out count, 60).Named("UnreadBadge").At(Anchor.TopRight, -8, -20).Inactive();

    public static ChatTeamView Build(
        DonorReward? reward, Node unread, Label unreadCount, out AskButtonController askLive, out AskButtonController askCoin)
    {
        var canvas = Page("ChatPage",
            Panel(Surfaces.Card, Width, HeaderHeight).Docked(Anchor.Top).With(
                Icon(null, 124, out var badge).At(Anchor.Left, 90, 6),
                PlayerText(out var teamName, 660, 50).Named("ChatTeamName").Docked(Anchor.Left, 170, 32),
                PlayerText(out var playerName, 660, 36).Docked(Anchor.Left, 170, -26),
                Buttons.Glyph(Tone.Blue, Art.GlyphPeople, out var notices, 92).Named("NoticeSwitch").Docked(Anchor.Right, -30, 6)),
            Page("Messages",
                    ScrollList(18, out var rows, out var scroll).Stretched(),
                    Spinner(140).Named("ChatLoading").Out(out var loading),
                    EmptyState(Art.EmptyChat, "No messages yet.\nSay hello to your team!", TextStyles.OnBackdrop, out _)
                        .Inactive().Out(out var empty))
                .Stretched(new Insets(40, HeaderHeight + 14, 40, BarHeight + 36)).Add(new Box(Surfaces.Smoke)),
            Group(Width, BarHeight,
                    Row(BarGap,
                        Ask("AskLives", Tone.Blue, Art.Heart, (on, off, timer) => new(on, off, timer, "AskLivesTimer"), out askLive),
                        Ask("AskCoins", Tone.Orange, Art.Coin,
                            (on, off, timer) => new AskCoinButtonController(on, off, timer, "AskCoinsTimer"), out askCoin),
                        Buttons.Green("Chat", out var write, WriteWidth, 132).WithIcon(Art.GlyphChat).Named("WriteButton")))
                .Docked(Anchor.Bottom, 0, 36).Out(out var bar));

        playerName.Style = playerName.Style with { Color = Palette.FadedInk };
        bar.Add(new TouchScreenKeyboardController(new Template("ChatEditor", Editor), bar), out var keyboard);
        write.Clicked += keyboard.OpenKeyBoard;
        // The order matters, because ChatTeamView picks a template by casting its RowTemplate to
        // int. Notification is 3, for example, and must find the notice in fourth place here; a
        // template moved or inserted on one side only would build the wrong rows.
        var list = new RecycledListView(
            rows,
            scroll,
            new Template("TheirChat", () => Bubble(isOwn: false)),
            new Template("MeChat", () => Bubble(isOwn: true)),
            new Template("LivesRequest", () => Request(Art.Heart, Tone.Red, reward)),
            new Template("Notice", Notice),
            new Template("CoinsRequest", () => Request(Art.Coin, Tone.Gold, reward)));
        rows.Add(list);
        var view = new ChatTeamView(
            new(canvas, list, scroll, new(badge, teamName), playerName, notices, keyboard, loading, empty, unread, unreadCount, reward));
        // The view is attached to an outer page around the canvas, so the canvas's own active
        // state, which the view reads to tell whether it is on screen, is separate from that of
        // the node carrying the view.
        Page("Chat", canvas).Add(view);
        return view;
    }

    /// <summary>
    /// Lays two faces over each other, one to ask and a grey one with the countdown, and gives both
    /// to the controller. The caller's delegate makes that controller, because coins use a class of
    /// their own.
    /// </summary>
    private static Node Ask(
        string name, Tone tone, Sprite gift, Func<Node, Node, Label, AskButtonController> make, out AskButtonController ask)
    {
        var node = Group(AskWidth, 132,
            Buttons.Of(tone, "Request", out var ready, AskWidth, 132).WithIcon(gift).Named(name + "Button"),
            Buttons.Of(Tone.Grey, "", out var waiting, AskWidth, 132).WithIcon(gift, out var icon).Named(name + "Waiting"));
        // The countdown and its gift fit the face as they are, so that the button need not squeeze them below the size of text.
        icon.Node.Sized(48, 48);
        var timer = waiting.Look().Caption;
        timer.Style = TextStyles.On(Tone.Grey, TimerSize);
        timer.Node.Fixed(TimerWidth, timer.Node.Height);
        node.Add(make(ready.Node, waiting.Node, timer), out ask);
        ready.Clicked += ask.OnAsk;
        waiting.Clicked += ask.OnClickDisable;
        return node;
    }

    private static Node Editor()
    {
        var node = Panel(Surfaces.Card, Width + 20, 160).Named("ChatEditor").Add(new PointerEvents()).With(
            Row(14,
                Buttons.Glyph(Tone.Red, Art.GlyphClose, out var cancel, 92).Named("CancelChatButton"),
                Field("Write to your team", out var input, 740).Named("ChatInput"),
                Buttons.Glyph(Tone.Green, Art.GlyphSend, out var send).Named("SendButton")).At(0, 6));
        // Limits the text while it is typed. What is sent goes through InputEditor to the action
        // that ChatTeamView sets on the keyboard controller.
        input.MaxLength = SharedLimits.ChatMessageLength;
        node.Add(new InputEditor(input), out var editor);
        send.Clicked += editor.OnClickOK;
        cancel.Clicked += editor.Hide;
        return node;
    }

    private static Node Bubble(bool isOwn)
    {
        const float Margin = ItemTheirChat.Margin;
        var surface = isOwn ? Surfaces.OwnRow : Surfaces.Row;
        // Offsets are multiplied by inward so that one layout serves both sides: 40 becomes -40
        // from the right edge for the player's own bubble, and stays 40 from the left edge for
        // anybody else's.
        var (corner, inward) = isOwn ? (Anchor.TopRight, -1) : (Anchor.TopLeft, 1);
        var bubble = Panel(surface, 0, 0).Docked(corner, inward * 40).With(
            Panel(new BoxStyle(isOwn ? Tone.Green.Light : Palette.Cream, 6), 36, 36).Rotated(45).At(corner, inward * 2, -52),
            PlayerText(out var name, 400, 36).Named("ChatSender").Docked(Anchor.TopLeft, Margin, -16),
            Text("", TextStyles.Hint.Sized(TextStyles.SmallestSize), out var time).Docked(Anchor.TopRight, -Margin, -20),
            PlayerParagraph(out var words, ItemTheirChat.WidestText, 42).Named("ChatWords").Docked(Anchor.TopLeft, Margin, -64));
        // The bubble is sized to its words, so the words must keep their size instead of shrinking
        // to fit a box.
        words.ShrinkToFit = false;
        name.Style = name.Style with { Color = isOwn ? Tone.Green.Shade : Tone.Blue.Shade };

        var row = Group(Width, 0, bubble).Named(isOwn ? "MeChat" : "TheirChat");
        row.Add(new AutoScaleCanvasText(words, margin: 92, row, bubble), out var sizer);
        var parts = new ItemTheirChat.Parts(bubble, name, words, time, sizer);
        return row.Add(isOwn ? new ItemMeChat(parts) : new ItemTheirChat(parts));
    }

    private static Node Notice()
    {
        var pill = Panel(Surfaces.DarkPill with { Radius = 34 }, 820, 0)
            .With(PlayerParagraph(out var text, 770, 36, TextAlign.Center).Named("ChatNotice"));
        // Row and pill start without a height and get it from the text through
        // AutoScaleCanvasText, so a long notice makes its row taller.
        var row = Group(Width, 0, pill).Named("Notice");
        row.Add(new AutoScaleCanvasText(text, margin: 22, row, pill), out var sizer);
        text.ShrinkToFit = false;
        text.Style = text.Style with { Color = Color.White };
        return row.Add(new ItemNotification(text, sizer));
    }

    private static Node Request(Sprite gift, Tone tone, DonorReward? reward)
    {
        // A request has a fixed height, unlike the bubbles. Its bar, gap and button take 440 + 22
        // + 230 = 692 of the 700 that their row is given.
        var row = Group(Width, 200,
            Panel(Surfaces.Row, 920, 200).With(
                Panel(Surfaces.Patch(tone), 150, 150).At(Anchor.Left, 98, 4).With(Icon(gift, 120)),
                PlayerText(out var title, 700).Named("RequestTitle").Docked(Anchor.TopLeft, 196, -18),
                Row(22,
                        Bar(Tone.Green, 440, 64, out var fill, out var count),
                        Buttons.Green("Help", out var help, 230, 96).Named("HelpButton"))
                    .Fixed(700, 96).Aligned(Anchor.Left).Docked(Anchor.BottomLeft, 196, 22)));
        count.Node.Named("RequestCount");
        help.Node.Add(new StatusButtonNoInteractable(help), out var status);
        // Without a reward the item works on the help button directly; with one, it gets the
        // button's status component and the reward instead. Clicks reach either through the same
        // onClick.
        var item = reward is null ? new ItemDonate(title, count, fill, help) : new UIItemDonate(title, count, fill, status, reward);
        help.Clicked += item.onClick;
        return row.Add(item);
    }
}
