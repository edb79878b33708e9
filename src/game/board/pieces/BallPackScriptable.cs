using Pebblix.UiKit;

namespace Pebblix.Board;

/// <summary>The dots' pictures and colours by colour id.</summary>
public sealed class BallPackScriptable(IReadOnlyList<BallPack> packs, IReadOnlyList<Sprite> dots, Sprite anyColor)
{
    public static BallPackScriptable Default { get; } = new(
        [new BallPack("Pebbles", [Tone.Red.Body, Tone.Orange.Body, Tone.Green.Body, Tone.Blue.Body, Tone.Purple.Body])],
        [.. Enumerable.Range(0, Art.DotCount).Select(Art.Dot)],
        Art.DotAny);

    public IReadOnlyList<Sprite> sprites => dots;

    /// <summary>The goals' pictures by colour id; the last is the any-colour goal's.</summary>
    public IReadOnlyList<Sprite> BallGoalSprites { get; } = [.. dots, anyColor];

    public Sprite getSprite(int id) => dots[id];

    /// <summary>Always the first pack's, whichever the player has chosen.</summary>
    public Color getColor(int id) => packs[0].colors[id];

    /// <summary>The pack of that id; the first for an id that a save brought from elsewhere.</summary>
    public BallPack GetBallPack(int id) => packs.ElementAtOrDefault(id) ?? packs[0];
}
