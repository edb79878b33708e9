/*
 * Builds the node tree for one row of the map and offers it as a template, which LevelMap
 * instantiates for main and bonus levels alike. Build gathers the widgets through out variables
 * while the tree takes shape, then hands them to a Level component as LevelParts.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Screens;

/// <summary>One row of the map: a level's disc with its marks, and the dots that lead to it.</summary>
internal static class LevelLayout
{
    /// <summary>How far a node reaches below its centre, with its border's lip and its plate.</summary>
    public const float Reach = 100;

    private const float Disc = 182;
    private const int DotsInALine = 3;

    public static readonly Template Template = new("Level", Build);

    private static readonly Template DotSparkle = new("DotSparkle", () => new Node("DotSparkle").Add(new ParticleEmitter(new(Art.Sparkle)
    {
        Burst = 7,
        Lifetime = 0.5f,
        Speed = (90, 190),
        Size = (26, 46),
        Colors = [Color.White, Tone.Gold.Body],
        AlphaOverLife = ParticleStyle.FadeOut,
    })));

    /// <summary>
    /// Each wave starts at 0.55 × 320 = 176, just inside the 182 disc, so it emerges from behind
    /// the rim and fades out by 320.
    /// </summary>
    private static ParticleStyle Waves => new(Art.Circle)
    {
        Rate = 1.1f,
        Duration = 10,
        Loop = true,
        Lifetime = 1.8f,
        Size = 320,
        SizeOverLife = new Curve((0, 0.55f), (1, 1)),
        AlphaOverLife = new Curve((0, 0.85f), (1, 0)),
    };

    private static Node Build()
    {
        // Select is lazy, so a slot is filled only as its icon is built. Enumerate the sequence
        // once: a second pass would overwrite the slots that BlockLineManager holds.
        var dots = new Image[DotsInALine];
        var line = Group(0, 0, dots.Select((_, i) => Icon(Art.Circle, 26, out dots[i]).Tinted(BlockLineManager.Unlit)))
            .Named("Line").Add(new BlockLineManager(dots, DotSparkle), out var lineManager);
        // Children go from back to front, so the waves and border lie under the discs. The border
        // ends at -1 - 194 / 2 = -98, within Reach, which MapMetrics.CurrentDepth relies on.
        var body = Group(Disc, Disc,
            new Node("Ring").Add(new ParticleEmitter(Waves)).Inactive().Out(out var ring),
            Panel(Surfaces.Pill, Disc + 4, Disc + 12, out var border).Named("Border").At(0, -1),
            Icon(Art.NodeGrey, Disc, out var background),
            Icon(Art.NodeBlue, Disc, out var reveal).Inactive(),
            Text("", TextStyles.On(Tone.Grey, 70), out var number, width: 118).Named("Number").At(0, 8),
            Icon(Art.GlyphLock, 88, out var icon).At(0, 10),
            Badge(Tone.Grey, "", out var plate, size: 58).At(0, -66),
            Icon(Art.Crown, 84).At(-46, 80).Rotated(24).Inactive().Out(out var crown),
            Icon(Art.GiftBox, 132, out var reward).Named("Reward").At(104, 44).Inactive()).Named("Disc");
        reveal.FillMethod = FillMethod.Vertical;
        // The fixed row height keeps nodes one Spacing apart, as LevelMap's padding assumes.
        return Group(View.Width, MapMetrics.Spacing, line, body)
            .Add(new Level(new LevelParts(body, border, background, reveal, number, icon, plate, crown, ring, reward, lineManager)));
    }
}
