/*
 * Builds the nodes of the leaderboard rows and wraps each builder in a template. Both row builders
 * go through Build, which lays out what the rows share and hands those objects back as
 * RankRowParts. The caller supplies the emblem and the second line, and then adds the component
 * that fills everything in.
 */
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The rows of the leaderboards.</summary>
internal static class RankRowLayout
{
    public static readonly Template PlayerRow = new("PlayerRow", BuildPlayerRow);
    public static readonly Template TeamRow = new("TeamRow", BuildTeamRow);
    public static readonly Template Separator = new("RankGap", BuildSeparator);

    private const float Width = 1000;
    private const float Height = 150;
    private const float NameWidth = 510;

    /// <summary>
    /// Arguments are evaluated from left to right, so the flag that Icon hands out can be passed
    /// again right after it: here it is both the emblem and the flag part.
    /// </summary>
    private static Node BuildPlayerRow() =>
        Build("Level", out var parts, Icon(null, 92, out var flag), flag, PlayerText(out var team, NameWidth, 34).Named("RankTeam"))
            .Add(new ItemPlayerLB(parts, team));

    /// <summary>
    /// The badge is the emblem here, and the flag sits in its lower right corner.
    /// </summary>
    private static Node BuildTeamRow() =>
        Build("Score", out var parts,
                Icon(null, 112, out var badge).With(Icon(null, 44, out var flag).At(Anchor.BottomRight, -12, 16)), flag,
                PlayerText(out var members, NameWidth, 34).Named("RankMembers"))
            .Add(new ItemTeamLB(parts, badge, members));

    private static Node BuildSeparator() =>
        Row(22, Enumerable.Range(0, 3).Select(_ => Panel(Surfaces.Pill, 22, 22))).Fixed(Width, 56).Add(new ItemPlayerLBTop20());

    private static Node Build(string scoreCaption, out RankRowParts parts, Node emblem, Image flag, Node secondLine)
    {
        var row = Panel(Surfaces.Row, Width, Height, out var background).With(
            Icon(null, 120, out var placeBadge).At(Anchor.Left, 80, 4),
            Text("", TextStyles.Ink(48), out var place, 116).Named("RankPlace").At(Anchor.Left, 80, 4),
            emblem.At(Anchor.Left, 208, 4),
            Column(-6, PlayerText(out var name, NameWidth, 46).Named("RankName"), secondLine).Docked(Anchor.Left, 282, 4),
            Column(-10,
                    Text(scoreCaption, TextStyles.Hint.Sized(TextStyles.SmallestSize), out var caption, 170),
                    Text("", TextStyles.Heading, out var score, 170).Named("RankScore"))
                .At(Anchor.Right, -108, 4),
            Buttons.Blue("View team", out var info, 300, 100).Named("ViewTeamButton").At(150, 4).Inactive());
        // The Button is on the row before the callers add their row component, which looks it up
        // in OnCreate.
        parts = new RankRowParts(background, placeBadge, place, flag, name, score, caption, info);
        return row.Add(new Button()).Add(new TapButtonSoundAndVibrate());
    }
}
