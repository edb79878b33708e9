using SkiaSharp;

namespace Pebblix.Engine;

// A mask reaches the canvas only when something under it is really drawn, so what is scrolled out costs no call at all.
public sealed partial class Painter
{
    private readonly SKRoundRect _roundClip = new();
    private Mask? _mask;
    private Mask? _appliedMask;
    private SKRect _visible;
    private SKRect _bounds;
    private bool _beyond;
    private int _outsideView;

    /// <summary>Cuts what is drawn, until <see cref="Unclip"/>, to a rectangle.</summary>
    internal void Clip(Rect rect)
    {
        if (CutsListing())
        {
            return;
        }

        // While the back is noted, a square cut, as of a bar's fill, goes with the stamps under it.
        if (_noting is not null && _toPixels is { M12: 0, M21: 0 })
        {
            _notedCut = SquareCut(rect.Transformed(_toPixels).ToSkia());
            return;
        }

        StopNoting();
        EnsureMask();
        _canvas.Save();
        ClipTo(rect, 0, _toPixels);
    }

    /// <summary>Cuts what is drawn, until <see cref="Unclip"/>, to a shape in a unit square that is stretched over a rectangle.</summary>
    internal void Clip(SKPath shape, Rect rect)
    {
        if (CutsListing())
        {
            return;
        }

        StopNoting();
        EnsureMask();
        _canvas.Save();
        _canvas.SetMatrix((new Matrix3x2(rect.Width, 0, 0, rect.Height, rect.X, rect.Y) * _toPixels).ToSkia());
        _canvas.ClipPath(shape, antialias: true);
        _canvas.ResetMatrix();
    }

    internal void Unclip()
    {
        if (_notedCut is not null)
        {
            _notedCut = null;
        }
        else if (_listing is null)
        {
            _canvas.Restore();
        }
    }

    // Beyond the view, what lies wholly inside it was drawn already.
    private bool Shows(SKRect pixels) =>
        !_visible.IsEmpty && pixels.IntersectsWith(_visible) && !(_beyond && _view.Contains(pixels));

    /// <summary>From here on until <see cref="End"/>, graphics draw only beside the view, on a window of that size.</summary>
    internal void BeginBeyond(SKRectI view, int width, int height)
    {
        _canvas.RestoreToCount(_outsideView);
        _outsideView = _canvas.Save();
        _canvas.ClipRect(view, SKClipOperation.Difference);
        (_bounds, _beyond) = (SKRect.Create(width, height), true);
        (_mask, _appliedMask, _visible) = (null, null, _bounds);
    }

    private void BeginClipping()
    {
        _outsideView = _canvas.Save();
        _canvas.ClipRect(_view);
        (_mask, _appliedMask, _visible, _bounds, _beyond) = (null, null, _view, _view, false);
    }

    private void SetMask(Mask? mask)
    {
        if (mask == _mask)
        {
            return;
        }

        (_mask, _visible) = (mask, _bounds);
        for (; mask is not null; mask = mask.Outer)
        {
            _visible.Intersect(mask.Node.Rect.Transformed(mask.Node.WorldMatrix * _worldToPixels).ToSkia());
        }

        // A window narrower than the least image drawn, such as a fill at zero, shows nothing.
        if (!IsLargeEnough(new Vector2(_visible.Width, _visible.Height)))
        {
            _visible = SKRect.Empty;
        }
    }

    private void EnsureMask()
    {
        if (_appliedMask != _mask)
        {
            ApplyMask();
        }
    }

    private void ApplyMask()
    {
        _canvas.RestoreToCount(_outsideView + 1);
        _canvas.Save();
        _appliedMask = _mask;
        for (var mask = _mask; mask is not null; mask = mask.Outer)
        {
            ClipTo(mask.Node.Rect, mask.CornerRadius, mask.Node.WorldMatrix * _worldToPixels);
        }
    }

    private void ClipTo(Rect rect, float radius, in Matrix3x2 toPixels)
    {
        // A square cut keeps the pixels that an image at rest in its rectangle would cover, so that what it cuts ends
        // on the very row where its own picture ends, at any scale.
        if (radius == 0 && toPixels is { M12: 0, M21: 0 })
        {
            _canvas.ClipRect(SquareCut(rect.Transformed(toPixels).ToSkia()));
            return;
        }

        _roundClip.SetRect(rect.ToSkia(), radius, radius);
        _canvas.SetMatrix(toPixels.ToSkia());
        _canvas.ClipRoundRect(_roundClip, antialias: radius > 0 || toPixels.M12 != 0);
        _canvas.ResetMatrix();
    }

    /// <summary>The pixels that a square cut keeps: those that an image at rest in it would cover, and none where no image would be drawn.</summary>
    /// <remarks>The whole pixels of an image are at least one, which would leave a cut of no width a column of them.</remarks>
    private static SKRect SquareCut(SKRect covered) =>
        IsLargeEnough(new Vector2(covered.Width, covered.Height)) ? Placed(covered) : SKRect.Empty;
}
