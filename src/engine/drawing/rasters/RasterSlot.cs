using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Chooses one graphic's raster: pixel for pixel while it rests, and a near one while its scale or tint is changing.</summary>
internal struct RasterSlot
{
    // A slow machine draws only after several steps; a longer gap says nothing about motion.
    private const int MostStepsBetweenDrawings = 8;
    private const float SizeTolerance = 0.002f;
    private const float MostEnlargement = 1.25f;
    private const float MostReduction = 2.5f;

    private Raster? _raster;
    private Raster? _turned;
    private Artwork? _artwork;
    private Vector2 _pixels;
    private Shade _shade;
    private long _step;
    private float? _angle;

    /// <summary>Whether the raster last chosen matches the pixels one for one.</summary>
    public bool IsAtRest { get; private set; }

    /// <summary>Rounds up, so that neighbours which touch leave no seam.</summary>
    public static SKSizeI Whole(Vector2 pixels) =>
        new(Math.Max(1, (int)MathF.Ceiling(pixels.X - 0.01f)), Math.Max(1, (int)MathF.Ceiling(pixels.Y - 0.01f)));

    /// <summary>The next of a few sizes, each √2 times the last.</summary>
    public static SKSizeI Bucket(Vector2 pixels) => Whole(new Vector2(Bucket(pixels.X), Bucket(pixels.Y)));

    /// <summary>The raster to draw. If its shade is not the one asked for, it has none and the caller must apply it.</summary>
    /// <param name="pixels">The size that it is shown at.</param>
    /// <param name="unscaled">The size that it would be shown at with a scale of one, where most scale tweens end.</param>
    public Raster Choose(RasterCache cache, Artwork artwork, Vector2 size, Shade shade, Vector2 pixels, Vector2 unscaled, long step)
    {
        var watched = _raster is not null && step - _step is >= 0 and <= MostStepsBetweenDrawings;
        var scaling = watched && Vector2.DistanceSquared(pixels, _pixels) > SizeTolerance * SizeTolerance;
        var key = RasterKey.Of(artwork, size, Whole(pixels), watched && shade != _shade ? Shade.None : shade);
        (_pixels, _shade, _step, IsAtRest) = (pixels, shade, step, !scaling);

        if (_raster is { IsDisposed: false, Key: var held } && ReferenceEquals(_artwork, artwork) && held.Size == key.Size
            && held.Shade == key.Shade && (scaling ? IsNear(held.Pixels, pixels) : held.Pixels == key.Pixels))
        {
            return cache.Use(_raster);
        }

        if (scaling)
        {
            var enlargement = Math.Max(pixels.X / unscaled.X, pixels.Y / unscaled.Y);
            key = key with { Pixels = artwork.Stretches || enlargement > MostEnlargement ? Bucket(pixels) : Whole(unscaled) };
        }

        _artwork = artwork;

        // One painted ahead at the size where it will rest stands in while it gets there, or for the frame that first shows it:
        // then however small it is, as one that pops open from nothing, such as a popup's ribbon, first shows at a few pixels.
        var rest = key with { Pixels = Whole(unscaled) };
        var standsIn = IsNear(rest.Pixels, pixels) || (!watched && pixels.X <= rest.Pixels.Width && pixels.Y <= rest.Pixels.Height);
        if ((scaling || !watched) && rest.Pixels != key.Pixels && standsIn && cache.Find(rest) is { } ready)
        {
            IsAtRest = false;
            return _raster = ready;
        }

        // One that grows or shrinks near that size without it paints that one now, which then stands in for the rest of the way,
        // rather than a raster at each size that it passes.
        if (scaling && rest.Pixels != key.Pixels && IsNear(rest.Pixels, pixels))
        {
            IsAtRest = false;
            return _raster = cache.Get(rest);
        }

        return _raster = cache.Get(key);
    }

    /// <summary>Whether the raster last chosen was painted from this artwork and has no pixel that lets anything through.</summary>
    public readonly bool IsOpaque(Artwork artwork) =>
        _raster is { IsDisposed: false } raster && raster.Key.Artwork == artwork && raster.Image.AlphaType == SKAlphaType.Opaque;

    /// <summary>The turned raster last kept, if it was turned from this upright one by this many turns.</summary>
    public readonly Raster? TurnedLast(Raster upright, int turn) =>
        _turned is { IsDisposed: false, Key.Artwork: TurnedArtwork made } && made.Turn == turn && ReferenceEquals(made.Upright, upright)
            ? _turned
            : null;

    /// <summary>How many turns the raster last kept was turned from this upright one by, if it was this one or turned from it.</summary>
    public readonly int? LastTurn(Raster upright) =>
        ReferenceEquals(_turned, upright) ? 0
        : _turned is { IsDisposed: false, Key.Artwork: TurnedArtwork made } && ReferenceEquals(made.Upright, upright) ? made.Turn : null;

    public void KeepTurned(Raster turned) => _turned = turned;

    /// <summary>How far the graphic has turned since it was last drawn, if it has, in radians the way that angles grow, the
    /// shorter way round. Notes the angle that it is drawn at now.</summary>
    public float? TurnTo(float angle)
    {
        var last = _angle;
        _angle = angle;
        return last is { } before && before != angle ? MathF.IEEERemainder(angle - before, MathF.Tau) : null;
    }

    /// <summary>Keeps the upright raster as the one last shown at an angle, which a turn starts from.</summary>
    public Raster KeepUpright(Raster upright) => _turned = upright;

    private static float Bucket(float length) => MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(Math.Max(length, 8))) / 2);

    private static bool IsNear(SKSizeI held, Vector2 wanted) =>
        wanted.X <= held.Width * MostEnlargement && wanted.Y <= held.Height * MostEnlargement
        && (wanted.X * MostReduction >= held.Width || wanted.Y * MostReduction >= held.Height);
}
