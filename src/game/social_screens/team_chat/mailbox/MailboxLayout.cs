/*
 * Builds the mailbox out of nodes and hands the pieces that change to the code that drives them.
 * Form makes the frame, the list and the two empty panels, and returns them as MailView.Parts;
 * Build adds the counters and claim animations and puts the popup's view on top. MailRow is the
 * template from which the list makes its rows, and HomeButton stands apart, giving out the badge
 * and count for a controller to update.
 */
using Pebblix.Economy;
using Pebblix.Screens;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The mailbox's popup and its button for the home screen.</summary>
internal static class MailboxLayout
{
    /// <summary>
    /// The well is 20 wider than this and a row 16 narrower, which leaves 36 of the well's width
    /// free beside a row.
    /// </summary>
    private const float Width = Popups.ContentWidth;
    /// <summary>
    /// Rows are 156 high, so four take 624 and a fifth, at 780 in all, no longer fits whole and has
    /// to be scrolled to.
    /// </summary>
    private const float ListHeight = 760;

    // Under one mail there is room for the note's picture, and under three for its words.
    private const int RowsForPicture = 1;
    private const int RowsForWords = 3;

    /// <summary>
    /// The badge starts inactive and stays so until MailViewControllerPebblix shows a count above
    /// zero.
    /// </summary>
    public static Node HomeButton(out Button button, out Node badge, out Label count) =>
        Buttons.Glyph(Tone.Blue, Art.GlyphMail, out button).Named("MailButton")
            .With(Badge(Tone.Red, "", out count, 58).Named("MailBadge").At(Anchor.TopRight, -8, -8).Inactive().Out(out badge));

    public static Node Build(out MailPopupPebblix view)
    {
        var popup = Form(out var frame, out var parts);
        popup.With(
            InTopBar(LivesLayout.Plain(out _), HomeLayout.LivesX).Out(out var lives),
            InTopBar(LivesLayout.Plain(out var landingLives), HomeLayout.LivesX).Inactive(),
            InTopBar(CoinsUILayout.Plain(out var coins), HomeLayout.CoinsX),
            InTopBar(CoinsUILayout.Plain(out var landingCoins), HomeLayout.CoinsX).Inactive(),
            new Node("CoinFlight").Add(new AddCoinsAnimation(landingCoins.Node, coins.Node, landingCoins.Icon), out var coinFlight),
            new Node("HeartFlight").Add(new AddHeartAnimation(landingLives.Node, lives, landingLives.Heart), out var heartFlight));

        // The host goes in before the view, which needs it to open and close the popup.
        popup.Add(new GamePopup(frame), out var host)
            .Add(new MailPopupPebblix(parts, host, coinFlight, heartFlight), out view);
        frame.CloseButton?.Clicked += view.Close;
        return popup;
    }

    /// <summary>The popup's objects, without the game's counters and without a view.</summary>
    public static Node Form(out PopupFrame frame, out MailView.Parts parts)
    {
        var popup = Popups.Framed("Mailbox", out frame,
            Row(16, Icon(Art.Gift, 80), Text("Gifts from your team:", TextStyles.Body), Text("", TextStyles.Heading, out var count)),
            Panel(Surfaces.Well, Width + 20, ListHeight).With(
                ScrollList(14, out var rows, out _).Stretched(),
                Empty(Art.EmptyTeam, "Join a team to get free lives and coins!", "Find a Team", out var openTeam).Out(out var unlock),
                Empty(Art.EmptyMail, "No gifts yet.\nAsk your team for help!", "Request", out var request).Out(out var ask)));
        rows.Add(new UIListView(new Template("Mail", MailRow)), out var list);
        rows.With(ListNote(Art.EmptyMail, "That's every gift for now.\nAsk your team for more!", TextStyles.Body, out var note));
        (note.RowsForPicture, note.RowsForWords) = (RowsForPicture, RowsForWords);
        // Both empty panels go to the view, whose CheckPanel shows at most one of them, and
        // neither while there are mails.
        parts = new(count, list, unlock, openTeam, ask, request, note);
        return popup.Named("MailPopup");
    }

    /// <summary>Puts a counter over the home screen's own, whose plus a grey one covers, as nothing is bought here.</summary>
    private static Node InTopBar(Node counter, float x) => counter.With(Plus(Tone.Grey)).At(Anchor.Top, x, -HomeLayout.TopBarRowDepth);

    private static Node Empty(Sprite picture, string reason, string caption, out Button button) =>
        Column(28, Picture(picture, 420, 300), Paragraph(reason, TextStyles.Body, 620), Buttons.Green(caption, out button, 460, 136));

    private static Node MailRow()
    {
        var row = Panel(Surfaces.Row, Width - 16, 156).Named("Mail").With(
            Icon(null, 108, out var icon).At(Anchor.Left, 78, 4),
            PlayerText(out var title, 370).Named("MailSender").Docked(Anchor.Left, 148, 32),
            Text("", TextStyles.Hint, out var detail, 370, TextAlign.Left).Named("MailDetail").Docked(Anchor.Left, 148, -24),
            Buttons.Green("Claim", out var claim, 196, 104).Named("ClaimMailButton").Docked(Anchor.Right, -20, 4));
        row.Add(new UIItemMail(title, detail, icon), out var item);
        // The press reaches MailView's OnClickUse through the action in the row's data, so the
        // button needs wiring only once, whichever mail the row shows.
        claim.Clicked += item.onClick;
        return row;
    }
}
