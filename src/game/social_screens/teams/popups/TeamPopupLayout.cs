/*
 * Builds the node trees of the team popups and connects their buttons to the popup classes. Build
 * makes the set that shares one canvas, starting with the popups that others take as constructor
 * arguments, while Invitation returns a separate node. The builders mostly follow one path: frame
 * the content, collect its parts through out variables, attach the popup component, then connect
 * the clicks. Sheet, Team, Answers and BadgeTile supply the pieces they share or repeat.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The team popups: a team's sheet and the own team's, the change of team, the questions, the edit form and the badges.</summary>
internal static class TeamPopupLayout
{
    private const float Width = Popups.ContentWidth;
    /// <summary>
    /// Two answers and the gap of 30 between them take 350 + 30 + 350 = 730 units of the width.
    /// </summary>
    private const float AnswerWidth = 350;
    private const float AnswerHeight = 140;

    /// <summary>A canvas under the game's own popups, since joining may open the profile over a team's popup.</summary>
    public static Node Build(out TeamPopups popups, out SelectBadgePopup badges)
    {
        badges = BadgePicker();
        var (change, confirm, edit) = (Change(), Confirm(), Edit(badges));
        // The last list is what HideAll walks with HidePopup. It holds the picker and not
        // SelectBadgePopup, because hiding the picker closes the frame around it through Hidden.
        popups = new TeamPopups(Info(change), OwnInfo(confirm, edit), edit, [change, confirm, badges.PopupSelectBadge]);
        return Canvas.Create("TeamPopups", Layers.TeamPopups)
            .With(popups.Info.Node, popups.OwnInfo.Node, change.Node, confirm.Node, edit.Node, badges.Node);
    }

    public static Node Invitation()
    {
        var node = Popups.Framed("Teams", out var frame,
            Picture(Art.EmptyTeam, 560, 400),
            Paragraph("Join a team to chat, and to share free lives and coins!", TextStyles.Body, Width - 60),
            Buttons.Green("Join a Team", out var join, 560).Named("JoinATeamButton"));
        node.Named("JoinATeamPopup").Add(new JoinATeamPopup(frame), out var popup);
        join.Clicked += popup.OnClickJoinATeam;
        frame.CloseButton?.Clicked += popup.OnClickClose;
        return node;
    }

    private static InfoPopupPebblix Info(PopupChangeGuild change)
    {
        var node = Popups.Framed("Team Info", out var frame,
            Sheet(out var sheet),
            Buttons.Green("Join", out var join, 460, AnswerHeight).Named("JoinTeamButton"));
        node.Add(new AnimationUIListView(), out var slide);
        var popup = Finish(node.Named("TeamInfoPopup"), frame, new InfoPopupPebblix(sheet, change, slide));
        join.Clicked += popup.ButtonApplyClick;
        // Uses Close and not HidePopup, since only Close resets the scroll position.
        frame.CloseButton?.Clicked += popup.Close;
        return popup;
    }

    private static InfoPopupHasGuildPebblix OwnInfo(PopupConfirm confirm, PopupEditGuild form)
    {
        var node = Popups.Framed("Team Info", out var frame,
            Sheet(out var sheet),
            Row(30,
                Buttons.Red("Leave", out var leave, AnswerWidth, AnswerHeight).Named("LeaveTeamButton"),
                Buttons.Blue("Edit", out var edit, AnswerWidth, AnswerHeight).Named("EditTeamButton")));
        node.Add(new AnimationUIListView(), out var slide);
        var popup = Finish(node.Named("OwnTeamPopup"), frame, new InfoPopupHasGuildPebblix(sheet, confirm, edit, form, slide));
        // The edit button gets no handler here: PopupInfoHasGuild connects it in OnCreate and
        // shows it only to the admin, so a second handler would open the form twice per click.
        leave.Clicked += popup.OnLeaveGuild;
        frame.CloseButton?.Clicked += popup.Close;
        return popup;
    }

    private static Node Sheet(out TeamSheet sheet)
    {
        var node = ScrollList(22, out var content, out var scroll).Sized(Width + 20, 940);
        // The two fact cells and their gap fill the width exactly: 2 × (Width / 2 − 8) + 16 =
        // Width. In the title, badge, gap and name take 170 + 24 + (Width − 200) = Width − 6.
        content.With(
            Group(Width, 170,
                Row(24, Icon(null, 170, out var badge), PlayerText(out var name, Width - 200, 60).Named("InfoTeamName"))
                    .Out(out var title)),
            PlayerParagraph(out var description, Width - 20).Named("InfoDescription"),
            Grid(2, new Vector2(Width / 2 - 8, 120), 16,
                Fact("Members", out var members),
                Fact("Team score", out var score),
                Fact("Required level", out var level),
                Fact("Weekly helps", out var helps)),
            Column(12).Out(out var rows));
        description.ShrinkToFit = false;
        var list = TeamRowLayout.Members(rows, Width, Surfaces.SandRow);
        // The title handed over is the Row inside the fixed Group, so the slide-in animates the
        // inner node and the Group holds its place in the column.
        sheet = new TeamSheet(title, new(badge, name, members), description, score, level, helps, list, scroll);
        return node;
    }

    private static Node Fact(string caption, out Label value) =>
        Panel(Surfaces.Patch(Tone.Blue), 0, 0).With(
            Text(caption, TextStyles.Small).At(0, 28),
            Text("", TextStyles.Ink(50), out value, 330).Named(caption).At(0, -22));

    private static PopupChangeGuild Change()
    {
        var node = Popups.Framed("Change Team", out var frame,
            Row(0, Team(out var current), Icon(Art.GlyphArrowRight, 80).Tinted(Tone.Orange.Body), Team(out var next)),
            Paragraph("Leave your team and join this one?", TextStyles.Body, Width),
            Answers(out var yes, out var no));
        var popup = Finish(node.Named("ChangeTeamPopup"), frame, new PopupChangeGuild(current, next));
        yes.Clicked += popup.OnClickYes;
        no.Clicked += popup.OnClickNo;
        // The cross counts as No. The team's sheet was hidden when this popup opened, and
        // OnClickNo is what brings it back.
        frame.CloseButton?.Clicked += popup.OnClickNo;
        return popup;
    }

    private static Node Team(out TeamCard card)
    {
        var node = Column(8,
            Icon(null, 220, out var badge),
            PlayerText(out var name, 340, align: TextAlign.Center).Named("ChangeTeamName"));
        // This card gets no member count label, unlike those of the sheet and the team rows.
        card = new TeamCard(badge, name);
        return node;
    }

    private static PopupConfirm Confirm()
    {
        // Title and detail start empty because PopupConfirm.ShowPopup writes both for each
        // question; the chrome is taken out here for its title label.
        var node = Popups.Framed("", out var frame, out var chrome,
            Icon(Art.Warning, 190),
            Paragraph("", TextStyles.Body, out var detail, Width - 60),
            Answers(out var yes, out var no));
        var popup = Finish(node.Named("TeamConfirmPopup"), frame, new PopupConfirm(chrome.Title, detail));
        yes.Clicked += popup.OnClickYes;
        no.Clicked += popup.OnClickNo;
        // As with the change of team, the cross must answer No, or the own team's sheet, hidden by
        // OnLeaveGuild, would not return.
        frame.CloseButton?.Clicked += popup.OnClickNo;
        return popup;
    }

    /// <summary>
    /// Both out values are Buttons, so swapping them at a call still compiles. The parameters put
    /// yes first, while the row puts No first.
    /// </summary>
    private static Node Answers(out Button yes, out Button no) =>
        Row(30,
            Buttons.Red("No", out no, AnswerWidth, AnswerHeight).Named("TeamNoButton"),
            Buttons.Green("Yes", out yes, AnswerWidth, AnswerHeight).Named("TeamYesButton"));

    private static EditPopupPebblix Edit(SelectBadgePopup badges)
    {
        // Created before the frame because the form's builder needs this page as an argument; the
        // frame is then placed inside it, and a second page around both carries the popup
        // component.
        var canvas = Page("EditTeamPopup");
        var node = Popups.Framed("Edit Team", out var frame, TeamFormLayout.Build(canvas, Width, "Save", out var form));
        // The frame itself stays switched on, so whether it shows depends on the pages around it.
        node.Add(new PopsOnShow(frame)).SetActive(true);
        Page("EditTeam", canvas.With(node)).Add(new EditPopupPebblix(form, badges), out var popup);
        frame.CloseButton?.Clicked += popup.Hide;
        return popup;
    }

    private static SelectBadgePopup BadgePicker()
    {
        // The grid starts inactive and carries the picker, so the picker's own active check finds
        // it closed until it is first shown.
        var node = Popups.Framed("Team Badge", out var frame, Grid(3, new Vector2(220, 232), 22).Inactive().Out(out var grid));
        grid.Add(new UIListView(new Template("Badge", BadgeTile)), out var list).Add(new PopupSelectBadge(list), out var picker);
        node.Named("SelectBadgePopup").Add(new SelectBadgePopup(frame, picker), out var popup);
        return popup;
    }

    private static Node BadgeTile()
    {
        var tile = Buttons.Bare(Panel(Surfaces.SandRow, 220, 232).With(Icon(null, 184, out var icon).At(0, 4)), out var button)
            .Add(new ItemBadge(icon), out var item);
        // Connected once per tile. The handler reads the tile's Data at the click, so the badge
        // set later by updateUI is the one picked.
        button.Clicked += item.onClick;
        return tile;
    }

    private static T Finish<T>(Node node, PopupFrame frame, T popup)
        where T : PopupGuild
    {
        // PopsOnShow sits on the same node as the popup, so the SetActive(true) in ShowPopup also
        // starts the entrance.
        node.Add(new PopsOnShow(frame)).Add(popup);
        return popup;
    }
}
