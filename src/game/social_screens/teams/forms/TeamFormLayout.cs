using Pebblix.Protocol;
using Pebblix.UiKit;
using SocialServices.Demo.Advance;
using static Pebblix.UiKit.Ui;

namespace Pebblix.SocialScreens;

/// <summary>The fields that describe a team, for the create page and the edit popup.</summary>
internal static class TeamFormLayout
{
    /// <summary>More than a name may have, so that a long one is refused with the rule and not cut short in silence.</summary>
    private const int NameRoom = 24;

    /// <param name="canvas">The page or popup that the fields will stand on.</param>
    public static Node Build(Node canvas, float width, string action, out TeamForm form)
    {
        var fields = Column(14,
            Row(36,
                Panel(Surfaces.Well, 210, 210).With(Icon(null, 180, out var badge)),
                Column(12,
                    Text("Team badge", TextStyles.Body),
                    Buttons.Blue("Browse", out var browse, 320, 112).Named("BrowseBadgesButton"))),
            Text("Team name", TextStyles.Body, width, TextAlign.Left),
            Field($"{TeamNames.Shortest} to {TeamNames.Longest} characters", out var name, width).Named("TeamNameInput"),
            Text("Description", TextStyles.Body, width, TextAlign.Left),
            Field("What is your team about?", out var description, width, lines: 3).Named("TeamDescriptionInput"),
            Space(4),
            Row(14,
                Text("Required level", TextStyles.Body, width - 412, TextAlign.Left),
                Buttons.Glyph(Tone.Blue, Art.GlyphArrowLeft, out var left, 100).Named("LowerLevelButton"),
                Field("", out var level, 170).Named("TeamLevelInput"),
                Buttons.Glyph(Tone.Blue, Art.GlyphArrowRight, out var right, 100).Named("RaiseLevelButton")),
            Space(10),
            Buttons.Green(action, out var submit, 580, 148).WithPrice(Art.Coin, 0, out var price).Named(action + "TeamButton"),
            Text("No internet connection", TextStyles.Warning).Inactive().Out(out var offline));
        (name.MaxLength, description.MaxLength, level.MaxLength) = (NameRoom, SharedLimits.TeamDescriptionLength, 3);
        (name.Next, description.Next) = (description, level);
        form = new TeamForm(canvas, name, description, level, left, right, badge, browse, submit, price, offline);
        return fields;
    }
}
