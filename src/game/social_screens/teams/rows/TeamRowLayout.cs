/*
 * Builds the nodes for team rows, member rows and the loading row, and wraps them in templates for
 * list views. Team and member rows are made empty; the item component on each fills the labels and
 * images later in updateUI, so the builders only place objects and connect clicks. Members also
 * puts a GroupButtonController on the list's column, which a tapped row finds through its parents
 * to hide the other rows' kick buttons.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The rows of the lists of teams and of members.</summary>
internal static class TeamRowLayout
{
    /// <summary>The width of the team tab's content.</summary>
    public const float Width = 1000;

    public static Template Team { get; } = new("TeamRow", TeamRow);

    /// <summary>
    /// The factory makes the spinner and its ItemLoading together, so the component turns the
    /// picture of its own row.
    /// </summary>
    public static Template Loading { get; } = new("LoadingRow", () =>
        Group(Width, 130, Icon(Art.Spinner, 100).Out(out var spinner)).Named("LoadingRow").Add(new ItemLoading(spinner)));

    /// <summary>Makes a column the list of a team's members.</summary>
    public static UIListView Members(Node column, float width, BoxStyle surface)
    {
        var list = new UIListView(new Template("MemberRow", () => MemberRow(width, surface)));
        // Rows look this controller up with a null check, so without it nothing would fail, but
        // several kick buttons could stay open at once.
        column.Add(list).Add(new GroupButtonController(list));
        return list;
    }

    public static Node MemberCount(out Label count) =>
        Row(8, Icon(Art.GlyphPeople, 48).Tinted(Palette.FadedInk), Text("", TextStyles.Hint.Sized(42), out count).Named("MemberCount"));

    private static Node TeamRow()
    {
        var face = Panel(Surfaces.Row, Width, 164).With(
            Icon(null, 132, out var badge).At(Anchor.Left, 92, 4),
            PlayerText(out var name, 540, 48).Named("TeamName").Docked(Anchor.Left, 180, 34),
            MemberCount(out var count).Docked(Anchor.Left, 180, -30),
            Panel(Surfaces.Face(Tone.Green, 104), 220, 104).Docked(Anchor.Right, -28, 4)
                .With(Text("View", TextStyles.On(Tone.Green, 50)).At(0, 5)));
        var row = Buttons.Bare(face, out var button).Named("TeamRow").Add(new ItemGuild(new(badge, name, count)), out var item);
        button.Clicked += item.onClick;
        return row;
    }

    private static Node MemberRow(float width, BoxStyle surface)
    {
        const float Height = 136;
        // The rank label lies on the medal's icon. ItemMember leaves its text empty up to
        // Art.MedalCount, so no number is written over a medal.
        var face = Panel(surface, width, Height, out var background).With(
            Icon(null, 104, out var medal).At(Anchor.Left, 70, 4).With(Text("", TextStyles.Ink(42), out var rank, 70)),
            PlayerText(out var name, width - 440).Named("MemberName").Docked(Anchor.Left, 136, 4),
            Figure("Helps", out var helpsTitle, out var helps).At(Anchor.Right, -240, 4),
            Figure("Level", out var levelTitle, out var level).At(Anchor.Right, -116, 4),
            Icon(Art.GlyphArrowRight, 36).Tinted(Palette.FadedInk).At(Anchor.Right, -32, 4).Out(out var mark),
            Buttons.Red("Kick", out var kick, 290, 108).Named("KickButton").Docked(Anchor.Right, -12, 4));
        // The face must stay the first child of the Group, because TeamSheet.SlideIn animates
        // Children[0] of each row.
        var row = Group(width, Height, face).Named("MemberRow").Add(new Button(), out var button)
            .Add(new ItemMember(new(background, medal, rank, name, helps, level, [helpsTitle, levelTitle], mark, kick.Node)), out var item);
        // A tap on the row only toggles the kick button, and the kick button's own click runs the
        // action. Swapped, a plain tap would remove a member.
        button.Clicked += item.OnClickItemMember;
        kick.Clicked += item.onClick;
        return row;
    }

    /// <summary>
    /// The caption label is handed out too, because ItemMember recolours it on the player's own
    /// row.
    /// </summary>
    private static Node Figure(string caption, out Label title, out Label value) =>
        Column(0,
            Text(caption, TextStyles.Hint.Sized(TextStyles.SmallestSize), out title),
            Text("", TextStyles.Ink(48), out value, 116).Named("Member" + caption));
}
