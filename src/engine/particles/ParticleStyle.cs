namespace Pebblix.Engine;

/// <summary>The recipe of a particle effect. Lengths are canvas units, on a canvas and in the world alike; angles are degrees.</summary>
/// <param name="Sprites">Each particle takes one at random.</param>
public sealed record ParticleStyle(params IReadOnlyList<Sprite> Sprites)
{
    /// <summary>Particles made at once at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles made in each second of a round.</summary>
    public float Rate { get; init; }

    /// <summary>The seconds of a round. An effect that is only a burst needs none.</summary>
    public float Duration { get; init; }

    /// <summary>Whether rounds follow each other until the emitter is stopped.</summary>
    public bool Loop { get; init; }

    public Between Lifetime { get; init; } = 1;

    /// <summary>Particles are born anywhere in a rectangle of this size around the node.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born.</summary>
    public Between Radius { get; init; }

    /// <summary>Counter-clockwise from the right, so 90 is up.</summary>
    public Between Direction { get; init; } = (0, 360);

    public Between Speed { get; init; }

    /// <summary>The downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air takes the speed away: at 1 about a third is left after a second.</summary>
    public float Drag { get; init; }

    /// <summary>The width. The height follows the sprite's shape.</summary>
    public Between Size { get; init; } = 40;

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Between Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Degrees a second of turning over, as confetti does.</summary>
    public Between Tumble { get; init; }

    /// <summary>Each particle takes one at random. The emitter's own colour multiplies it.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that a particle turns to by the end of its life.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Multiplies the alpha, over a life from 0 to 1; see <see cref="FadeOut"/>.</summary>
    public Curve? AlphaOverLife { get; init; }

    /// <summary>How far, over its life, a particle has been pulled from its own flight to the attractor.</summary>
    public Curve Attraction { get; init; } = new((0, 0), (0.35f, 0), (0.7f, 0.3f), (1, 1));

    /// <summary>Whether particles stay behind, as a trail, when the node moves on.</summary>
    public bool LeavesTrail { get; init; }

    /// <summary>Full for most of a life, then down to nothing.</summary>
    public static Curve FadeOut { get; } = new((0, 1), (0.6f, 1), (1, 0));

    /// <summary>Up from nothing and down again.</summary>
    public static Curve Twinkle { get; } = new((0, 0), (0.3f, 1), (1, 0));
}
