using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>What a <see cref="Graphic"/> draws with. It works in the graphic's own space and skips what cannot be seen.</summary>
public sealed partial class Painter
{
    private const float SmallestPixels = 0.25f;
    private const float LargestRasterSide = 4096;
    private const float MostViewsInRaster = 3;

    // Turning a raster as it is drawn costs some thirty times as much as copying it, so a turned graphic is drawn from one
    // painted at the nearest of a set of angles, a step apart that moves its farthest pixel that shows by no more than this.
    private const float TurnStepPixels = 3;
    private const float SlantTolerance = 1e-4f;

    // Pixels by which a node on the view's edge may miss it, as an emitter set there by rounding does.
    private const float EdgeTolerance = 1;

    // What a drawing may spend on new turned rasters after the first: a few small ones. Beyond it, the nearest painted stands in.
    private const int TurnedPixelsPerDrawing = 40_000;

    // A large picture that turns on and on, such as a popup's rays, would otherwise keep a copy at every angle of its turn,
    // crowding out what the screens around it show; past this, the angle shown longest ago goes, and is turned again when
    // its time comes, which is cheap beside painting.
    private const long MostTurnedBytesPerPicture = 8 << 20;
    private const int TurnsToStandIn = 4;

    // Five bits a channel keep the filters few when every sprite of a crowd has a colour of its own.
    private const uint CoarseTint = 0x070707;

    private readonly RasterCache _rasters;
    private readonly SKPaint _paint = new();
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static readonly SKCanvas Nowhere = new SKNoDrawCanvas(0, 0);
    private static readonly SKRect Everywhere = SKRect.Create(-1e9f, -1e9f, 2e9f, 2e9f);

    private readonly SKPixmap _pixmap = new();
    private SKCanvas _canvas = Nowhere;
    private StampPixels.Pixels _pixels;
    private DrawFloor? _floor;
    private SKRect _view;
    private long _step;
    private float _pixelsPerCanvasUnit;
    private Matrix3x2 _overlayToPixels;
    private Matrix3x2 _cameraToPixels;
    private Matrix3x2 _worldToPixels;
    private Matrix3x2 _toPixels;
    private float _alpha;
    private int _turnedPixels;
    private bool _rehearsing;
    private (float Degrees, Queue<RasterKey> Keys)? _turnsWanted;
    private List<RasterKey>? _rehearsalWanted;

    internal Painter(RasterCache rasters) => _rasters = rasters;

    private static Shade? Applied(Shade shade) => shade == Shade.None ? null : shade;

    private SKColor Opacity => SKColors.White.WithAlpha(SkiaConversions.ToByte(_alpha));

    /// <summary>From here on the graphic gives its places and sizes in world units.</summary>
    public void UseWorldSpace() => _toPixels = CutsListing() ? _toPixels : _worldToPixels;

    /// <summary>Whether any of a rectangle lies inside the view and the masks.</summary>
    public bool Shows(Rect rect) => _listing is not null || Shows(rect.Transformed(_toPixels).ToSkia());

    /// <summary>Draws one of a crowd of sprites, such as a particle. Any size and colour is cheap.</summary>
    /// <param name="rotation">Degrees, counter-clockwise.</param>
    public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color color)
    {
        if (CutsListing())
        {
            return;
        }

        var transform = Matrix3x2.CreateScale(size.X, -size.Y) * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        transform.Translation = center;
        transform *= _toPixels;
        var square = new Rect(-0.5f, -0.5f, 1, 1);
        var pixels = ScaleOf(transform);
        if (color.A > 0 && IsLargeEnough(pixels) && Shows(square.Transformed(transform).ToSkia()))
        {
            var whole = RasterSlot.Bucket(Vector2.Min(pixels, new Vector2(_view.Height)));
            var raster = _rasters.Get(RasterKey.Of(sprite.Artwork, size, whole, Shade.None));
            var shade = new Shade((uint)Shade.Of(color).Tint | CoarseTint);
            Put(new Stamp(raster, square.ToSkia(), transform, color.WithAlpha(color.A * _alpha).ToSkia(), Applied(shade)));
        }
    }

    /// <summary>Fills a rectangle with a plain colour.</summary>
    public void Fill(Rect rect, Color color)
    {
        if (_listing is not null)
        {
            ListDrawn(null, rect, 1, Shade.None, color);
            return;
        }

        var covered = rect.Transformed(_toPixels).ToSkia();
        if (rect is { Width: > 0, Height: > 0 } && Shows(covered))
        {
            var fill = color.WithAlpha(color.A * _alpha).ToSkia();
            var isSharp = _toPixels is { M12: 0, M21: 0 } && covered is { Width: >= 1, Height: >= 1 };
            Put(isSharp ? new Stamp(null, covered, null, fill) : new Stamp(null, rect.ToSkia(), _toPixels, fill));
        }
    }

    internal void Begin(SKCanvas canvas, SKRect view, long step, DrawFloor? floor)
    {
        (_canvas, _view, _step, _floor, _turnedPixels) = (canvas, view, step, floor, 0);
        _pixels = StampPixels.PixelsOf(canvas, _pixmap);
        _pixelsPerCanvasUnit = view.Width / View.Width;
        (_overlayToPixels, _cameraToPixels) = SpacesToPixels(view);
        BeginClipping();
    }

    /// <summary>From an overlay's world units, and from the camera's, to the pixels of a view that lies there.</summary>
    internal static (Matrix3x2 Overlay, Matrix3x2 Camera) SpacesToPixels(SKRect view)
    {
        var pixelsPerCanvasUnit = view.Width / View.Width;
        var overlay = new Matrix3x2(pixelsPerCanvasUnit, 0, 0, -pixelsPerCanvasUnit, view.MidX, view.MidY);
        return (overlay, Matrix3x2.CreateScale(Camera.CanvasUnitsPerWorldUnit) * overlay);
    }

    /// <summary>Whether an item surely hides the whole view, so that nothing behind it need be drawn.</summary>
    internal bool HidesView(in DrawItem item)
    {
        if (item is not { Alpha: >= 1, Mask: null, Graphic: Image { IsOpaque: true } image })
        {
            return false;
        }

        return CoversView(image.Node, item.Overlay);
    }

    /// <summary>Whether a node's rectangle covers every pixel that the view touches, as an image at rest there would.</summary>
    private bool CoversView(Node node, bool overlay)
    {
        var toPixels = node.WorldMatrix * (overlay ? _overlayToPixels : _cameraToPixels);
        var covered = node.Rect.Transformed(toPixels).ToSkia();

        // Every pixel that the view touches, and where an image at rest lands, on whole pixels.
        var touched = new SKRect(MathF.Floor(_view.Left), MathF.Floor(_view.Top), MathF.Ceiling(_view.Right), MathF.Ceiling(_view.Bottom));
        return toPixels is { M12: 0, M21: 0 } && covered.Contains(touched) && Placed(covered).Contains(touched);
    }

    /// <summary>Whether the graphic's node stands inside the view, as one that may run past its edge must.</summary>
    /// <remarks>So what waits outside it, such as a page beside the one on show, stays out of the sides.</remarks>
    internal bool StandsInView(in DrawItem item)
    {
        var origin = Vector2.Transform(Vector2.Zero, item.Graphic.Node.WorldMatrix * (item.Overlay ? _overlayToPixels : _cameraToPixels));
        var view = SKRect.Inflate(_view, EdgeTolerance, EdgeTolerance);
        return view.Contains(origin.X, origin.Y);
    }

    internal void Paint(in DrawItem item)
    {
        _worldToPixels = item.Overlay ? _overlayToPixels : _cameraToPixels;
        _toPixels = item.Graphic.Node.WorldMatrix * _worldToPixels;
        _alpha = item.Alpha;
        SetMask(item.Mask);
        try
        {
            item.Graphic.Draw(this);
        }
        catch (Exception exception)
        {
            Faults.Record(exception);
            _notedCut = null;
            ApplyMask();
        }
    }

    internal void End()
    {
        _canvas.RestoreToCount(_outsideView);
        _beyond = false;
    }

    /// <summary>Paints the rasters that a graphic would draw at rest at a scale of one, wherever it is, and draws nothing.</summary>
    /// <remarks>Call it after <see cref="End"/>.</remarks>
    internal void Rehearse(Graphic graphic) => Rehearse(graphic, _overlayToPixels);

    private void Rehearse(Graphic graphic, Matrix3x2 worldToPixels)
    {
        var (canvas, floor, pixels) = (_canvas, _floor, _pixels);
        (_canvas, _floor, _pixels, _rehearsing, _alpha) = (Nowhere, null, default, true, 1);
        (_mask, _appliedMask, _visible) = (null, null, Everywhere);
        _worldToPixels = worldToPixels;
        _toPixels = graphic.Node.WorldMatrix * worldToPixels;
        try
        {
            graphic.Draw(this);
        }
        catch (Exception exception)
        {
            Faults.Record(exception);
        }
        finally
        {
            Nowhere.RestoreToCount(1);
            (_canvas, _floor, _pixels, _rehearsing) = (canvas, floor, pixels, false);
        }
    }

    /// <summary>Adds the keys of the rasters that <see cref="Rehearse(Graphic)"/> would paint, and paints none.</summary>
    internal void ListRehearsal(Graphic graphic, List<RasterKey> keys)
    {
        _rehearsalWanted = keys;
        try
        {
            Rehearse(graphic);
        }
        finally
        {
            _rehearsalWanted = null;
        }
    }

    /// <summary>
    /// Adds the keys of the turned rasters that a graphic would draw while it turns by up to that many degrees either way from
    /// where it rests now. The upright rasters that they are turned from are painted here.
    /// </summary>
    internal void ListTurns(Graphic graphic, float degrees, Queue<RasterKey> keys)
    {
        _turnsWanted = (degrees, keys);
        try
        {
            Rehearse(graphic, IsOnOverlay(graphic.Node) ? _overlayToPixels : _cameraToPixels);
        }
        finally
        {
            _turnsWanted = null;
        }
    }

    internal void Scale(Vector2 scale) => _toPixels = Matrix3x2.CreateScale(scale) * _toPixels;

    /// <summary>Draws an artwork that fills a rectangle.</summary>
    /// <param name="unit">The length of a canvas unit in the graphic's space.</param>
    internal void Draw(Artwork artwork, Rect rect, Shade shade, ref RasterSlot slot, float unit = 1)
    {
        if (_listing is not null)
        {
            ListDrawn(artwork, rect, unit, shade, default);
            return;
        }

        var size = rect.Size / unit;
        var bounds = artwork.Bounds(size);
        var transform = new Matrix3x2(unit, 0, 0, -unit, rect.X, rect.Y + rect.Height) * _toPixels;
        var extent = new Vector2(bounds.Width, bounds.Height);
        var pixels = extent * ScaleOf(transform);
        var covered = new Rect(bounds.Left, bounds.Top, extent.X, extent.Y).Transformed(transform).ToSkia();
        var unscaled = extent * _pixelsPerCanvasUnit;
        if (_rehearsing && _turnsWanted is var (degrees, keys))
        {
            if (IsLargeEnough(pixels) && !IsTooLargeToKeep(pixels) && TurnOf(transform) is { } angle)
            {
                ListTurns(_rasters.Get(RasterKey.Of(artwork, size, RasterSlot.Whole(pixels), shade)), angle, degrees, keys);
            }

            return;
        }

        if (_rehearsing)
        {
            if (IsLargeEnough(unscaled) && !IsTooLargeToKeep(unscaled))
            {
                var key = RasterKey.Of(artwork, size, RasterSlot.Whole(unscaled), shade);
                if (_rehearsalWanted is { } wanted)
                {
                    wanted.Add(key);
                }
                else
                {
                    _rasters.Get(key);
                }
            }

            return;
        }

        if (!IsLargeEnough(pixels) || !Shows(covered))
        {
            return;
        }

        if (IsTooLargeToKeep(pixels) || (!artwork.Stretches && IsTooLargeToKeep(unscaled)))
        {
            PaintDirectly(artwork, size, transform, shade);
            return;
        }

        var raster = slot.Choose(_rasters, artwork, size, shade, pixels, unscaled, _step);
        var filter = raster.Key.Shade == shade ? null : Applied(shade);
        if (transform is { M11: > 0, M12: 0, M21: 0, M22: > 0 } && slot.IsAtRest)
        {
            var whole = raster.Key.Pixels;
            var target = SKRect.Create(NearestPixel(covered.Left), NearestPixel(covered.Top), whole.Width, whole.Height);
            slot.KeepUpright(raster);
            slot.TurnTo(0);
            Put(new Stamp(raster, target, null, Opacity, filter));
        }
        else if (slot.IsAtRest && Turned(raster, bounds, transform, ref slot) is var (turned, target))
        {
            Put(new Stamp(turned, target, null, Opacity, filter));
        }
        else if (!slot.IsAtRest && TurnedToScale(RasterKey.Of(artwork, size, RasterSlot.Whole(unscaled), shade), bounds, transform, ref slot)
                 is var (scaled, stretch))
        {
            Put(new Stamp(scaled, SKRect.Create(scaled.Key.Pixels.Width, scaled.Key.Pixels.Height), stretch, Opacity));
        }
        else
        {
            Put(new Stamp(raster, bounds, transform, Opacity, filter));
        }
    }

    /// <summary>Strokes a path with round caps and joins.</summary>
    internal void Stroke(SKPath path, float width, Color color)
    {
        var bounds = SKRect.Inflate(path.Bounds, width / 2, width / 2);
        if (!CutsListing() && Shows(new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height)))
        {
            StopNoting();
            EnsureMask();
            _stroke.StrokeWidth = width;
            _stroke.Color = color.WithAlpha(color.A * _alpha).ToSkia();
            _canvas.SetMatrix(_toPixels.ToSkia());
            _canvas.DrawPath(path, _stroke);
            _canvas.ResetMatrix();
        }
    }

    /// <summary>The raster turned as the transform turns it, and where it goes, if the transform only turns and scales.</summary>
    private (Raster Raster, SKRect Target)? Turned(Raster upright, SKRect bounds, in Matrix3x2 transform, ref RasterSlot slot)
    {
        if (TurnOf(transform) is not { } angle)
        {
            return null;
        }

        var centre = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), transform);
        if (TurnedTo(upright, angle, growing: false, ref slot) is not { } raster)
        {
            return null;
        }

        // A turned raster need not lie around the centre, as a picture drawn to one side does not.
        var (whole, middle) = (raster.Key.Pixels, new Vector2(upright.Key.Pixels.Width, upright.Key.Pixels.Height) / 2);
        var corner = raster.Key.Artwork is TurnedArtwork made ? made.Bounds(default).Location : default;
        return (raster, SKRect.Create(NearestPixel(centre.X + corner.X - middle.X), NearestPixel(centre.Y + corner.Y - middle.Y), whole.Width, whole.Height));
    }

    /// <summary>
    /// While a turned graphic grows or shrinks, such as a popup that opens, the raster turned from the one it rests at, if that
    /// is painted, and the stretch that puts it in place: stretching costs a quarter of turning as it is drawn.
    /// </summary>
    private (Raster Raster, Matrix3x2 Stretch)? TurnedToScale(in RasterKey rest, SKRect bounds, in Matrix3x2 transform, ref RasterSlot slot)
    {
        if (TurnOf(transform) is not { } angle || _rasters.Find(rest) is not { } upright)
        {
            return null;
        }

        if (TurnedTo(upright, angle, growing: true, ref slot) is not { } raster)
        {
            return null;
        }

        // From the upright raster's pixels to those shown, alike across and down, as a turn keeps no other stretch.
        var scale = ScaleOf(transform);
        var stretch = MathF.Sqrt(scale.X * bounds.Width / upright.Key.Pixels.Width * (scale.Y * bounds.Height / upright.Key.Pixels.Height));
        var centre = Vector2.Transform(new Vector2(bounds.MidX, bounds.MidY), transform);
        var middle = new Vector2(upright.Key.Pixels.Width, upright.Key.Pixels.Height) / 2;
        var corner = raster.Key.Artwork is TurnedArtwork made ? made.Bounds(default).Location : default;
        var place = centre + ((new Vector2(corner.X, corner.Y) - middle) * stretch);
        return (raster, new Matrix3x2(stretch, 0, 0, stretch, place.X, place.Y));
    }

    // The outermost canvas decides the space, as it does for drawing.
    private static bool IsOnOverlay(Node node)
    {
        var overlay = false;
        for (var at = node; at is not null; at = at.Parent)
        {
            foreach (var component in at.ComponentSpan)
            {
                overlay = component is Canvas canvas ? canvas.Space == CanvasSpace.Overlay : overlay;
            }
        }

        return overlay;
    }

    // A mirror, a slant, or a scale after the turn has no upright raster to turn.
    private static float? TurnOf(in Matrix3x2 transform)
    {
        var (across, down) = (new Vector2(transform.M11, transform.M12), new Vector2(transform.M21, transform.M22));
        var determinant = (across.X * down.Y) - (across.Y * down.X);
        return determinant <= 0 || Math.Abs(Vector2.Dot(across, down)) > SlantTolerance * determinant ? null : MathF.Atan2(across.Y, across.X);
    }

    /// <summary>The angles in a whole turn, and how many of them differ: fewer where a turn by some of them looks the same.</summary>
    /// <remarks>Quarter turns are among the angles.</remarks>
    private static (int Turns, int Period) TurnsOf(Raster upright)
    {
        var pixels = upright.Key.Pixels;
        var symmetry = pixels.Width == pixels.Height ? upright.Key.Artwork.Symmetry : 1;
        var multiple = symmetry % 4 == 0 ? symmetry : symmetry * (symmetry % 2 == 0 ? 2 : 4);
        var turns = multiple * Math.Max(1, (int)MathF.Ceiling(MathF.Tau * upright.Reach / TurnStepPixels / multiple));
        return (turns, turns / symmetry);
    }

    private static int Wrap(int turn, int turns) => (turn % turns + turns) % turns;

    private void ListTurns(Raster upright, float angle, float degrees, Queue<RasterKey> keys)
    {
        var (turns, period) = TurnsOf(upright);
        var middle = (int)MathF.Round(angle / MathF.Tau * turns);
        var reach = Math.Min((int)MathF.Ceiling(degrees / 360 * turns), period / 2);
        for (var turn = middle - reach; turn <= middle + reach; turn++)
        {
            if (Wrap(turn, period) is not 0 and var wrapped)
            {
                keys.Enqueue(new TurnedArtwork(upright, wrapped, turns).Key);
            }
        }
    }

    /// <summary>The upright raster turned to the nearest of its angles, or a near one that stands in for it.</summary>
    /// <param name="growing">Whether it grows or shrinks meanwhile, as what a popup shows does while it opens.</param>
    private Raster? TurnedTo(Raster upright, float angle, bool growing, ref RasterSlot slot)
    {
        var (turns, period) = TurnsOf(upright);
        var turn = Wrap((int)MathF.Round(angle / MathF.Tau * turns), period);

        // A picture that begins to turn from upright as it grows, such as a popup's rays as it opens, heads for the angle beside
        // it, which is painted beside this drawing for the one that reaches it. One at rest may only sway about upright, as a
        // shaking button does, and would keep the angles on either side painted for nothing; but one that comes to upright from
        // the angle beside it, as turning rays do once in each period, goes on to the angle on its other side.
        var turned = slot.TurnTo(angle);
        var heading = turned is { } turning ? Math.Sign(turning) : (int?)null;
        var through = turn == 0 && slot.LastTurn(upright) is { } last && Wrap(last, period) is var from && (from == 1 || from == period - 1)
            ? (from == 1 ? -1 : 1)
            : (int?)null;
        if ((growing ? heading : through) is { } way && turn == 0 && Wrap(way, period) is not 0 and var next
            && _rasters.Find(new TurnedArtwork(upright, next, turns).Key) is null)
        {
            _rasters.TrimTurns(upright, MostTurnedBytesPerPicture);
            _rasters.PaintAside(new TurnedArtwork(upright, next, turns).Key);
        }

        if (turn == 0)
        {
            return slot.KeepUpright(upright);
        }

        // One shown again at the angle it showed at, but turning by less than an angle, as rays that turn slower than an angle a
        // drawing do from the drawing that first shows them, heads for the angle beside it, which is painted beside this drawing
        // for the one that reaches it. One that leapt a whole period, as a picture that repeats around its centre may, is not
        // turning there.
        if (slot.TurnedLast(upright, turn) is { } same)
        {
            if (turned is { } by && MathF.Abs(by) < MathF.Tau / turns && Wrap(turn + Math.Sign(by), period) is not 0 and var beyond
                && _rasters.Find(new TurnedArtwork(upright, beyond, turns).Key) is null)
            {
                _rasters.TrimTurns(upright, MostTurnedBytesPerPicture);
                _rasters.PaintAside(new TurnedArtwork(upright, beyond, turns).Key);
            }

            return same;
        }

        return TurnedRaster(upright, turn, (turns, period), ref slot);
    }

    private Raster? TurnedRaster(Raster upright, int turn, (int Turns, int Period) angles, ref RasterSlot slot)
    {
        var (turns, period) = angles;
        var key = new TurnedArtwork(upright, turn, turns).Key;
        var painted = _rasters.Find(key);
        if (painted is null && _turnedPixels < TurnedPixelsPerDrawing)
        {
            _turnedPixels += key.Pixels.Width * key.Pixels.Height;
            painted = _rasters.Get(key);
            _rasters.TrimTurns(upright, MostTurnedBytesPerPicture);
        }

        // A picture that turns by one angle at a time, such as a popup's rays, will next need the angle beyond, which is painted
        // beside this drawing for the next one.
        if (slot.LastTurn(upright) is { } last && Wrap(turn - last, period) is var moved && (moved == 1 || moved == period - 1)
            && Wrap(moved == 1 ? turn + 1 : turn - 1, period) is not 0 and var next)
        {
            _rasters.TrimTurns(upright, MostTurnedBytesPerPicture);
            _rasters.PaintAside(new TurnedArtwork(upright, next, turns).Key);
        }

        if (painted is not null)
        {
            slot.KeepTurned(painted);
            return painted;
        }

        for (var distance = 1; distance <= TurnsToStandIn; distance++)
        {
            foreach (var near in (ReadOnlySpan<int>)[turn - distance, turn + distance])
            {
                var nearTurn = Wrap(near, period);
                var stand = nearTurn == 0 ? upright : _rasters.Find(new TurnedArtwork(upright, nearTurn, turns).Key);
                if (stand is not null)
                {
                    return stand;
                }
            }
        }

        return null;
    }

    // The bias keeps an edge that lies half way between two pixels from flickering with rounding errors.
    private static float NearestPixel(float position) => MathF.Floor(position + 0.49f);

    /// <summary>The whole pixels that an image at rest over a rectangle of pixels covers: its size rounded up from its corner.</summary>
    private static SKRect Placed(SKRect covered)
    {
        var whole = RasterSlot.Whole(new Vector2(covered.Width, covered.Height));
        return SKRect.Create(NearestPixel(covered.Left), NearestPixel(covered.Top), whole.Width, whole.Height);
    }

    private static Vector2 ScaleOf(in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    private static bool IsLargeEnough(Vector2 pixels) => pixels is { X: >= SmallestPixels, Y: >= SmallestPixels };

    private bool IsTooLargeToKeep(Vector2 pixels) =>
        Math.Max(pixels.X, pixels.Y) > LargestRasterSide || pixels.X * pixels.Y > MostViewsInRaster * _view.Width * _view.Height;

    private void PaintDirectly(Artwork artwork, Vector2 size, in Matrix3x2 transform, Shade shade)
    {
        StopNoting();
        EnsureMask();
        _paint.Color = Opacity;
        _paint.ColorFilter = shade.Filter;
        var saved = _alpha < 1 || shade != Shade.None ? _canvas.SaveLayer(_paint) : _canvas.Save();
        _canvas.SetMatrix(transform.ToSkia());
        artwork.Paint(_canvas, size);
        _canvas.RestoreToCount(saved);
    }

    private void Put(in Stamp stamp)
    {
        if (_noting is not null)
        {
            Note(stamp);
            return;
        }

        EnsureMask();
        stamp.Draw(_canvas, _paint, _pixels);
        _floor?.Add(stamp);
    }
}
