using System.Diagnostics;

namespace Pebblix.Engine;

/// <summary>
/// Paints, in the spare time of drawings, what hidden objects will show, so that their first frame paints nothing, and the angles
/// that shown ones will turn through.
/// </summary>
/// <remarks>A hidden graphic is painted as it would rest at a scale of one, which is where an opening popup ends.</remarks>
internal sealed class AheadPainting(RasterCache rasters, Painter painter)
{
    // Painting ahead takes what a frame's steps and drawing leave of its share, so that a dear frame, such as a popup's opening,
    // the first of a new screen or a press that pays a reward, is not made dearer still; something is always painted, so that
    // what waits is painted on a slow machine too.
    private const double MillisecondsPerDrawing = 3;
    private const double MillisecondsOfDrawingAndAhead = 6;
    private const double LeastMillisecondsPerDrawing = 0.5;

    // What a raster costs for its size is guessed from the last of its kind that were large enough to tell, as a small one
    // mostly costs what it takes to begin. Kinds differ: text costs several times a box for each pixel, as its letters are
    // filled and stroked the first time that they show at a size.
    private const int LargePixels = 1 << 16;
    private const int TellingPixels = 1 << 12;
    private const double FirstMillisecondsPerPixel = 1.5e-5;
    private const double NewCostWeight = 0.3;
    private const double MostMillisecondsDrawnBeforeLarge = 2.5;
    private const int MostDrawingsWaited = 30;

    // The rasters painted ahead, which are the first to go when the budget is spent, must not fill it. The share counts those
    // that wait to be shown: once it is full, what was asked for last, which is what is about to be shown, pushes out the
    // oldest of those that were asked for before it, and never its own.
    private const double BudgetShare = 0.75;

    // Turns painted ahead are kept while what asked for them is shown, however long it rests, and what is held until it shows
    // while it waits: more often than the cache drops what went unused, they count as used.
    private const int DrawingsBetweenKeeping = 60;

    // What is asked for soon, such as a page that a tab in sight opens, goes first. Of the rest the last asked for is painted
    // first: it is what is about to be shown, such as the screen that a change leads to, while the popups that each layout asks
    // for at its start may wait. Each waits once, however often it is asked for, and moves to where the last request puts it:
    // a mark or a screen asked for at every change would otherwise pile up while little is drawn, such as over a long passage
    // of play, and the first drawings after it would spend their spare time, and the cache, on repeats of old requests.
    private readonly List<Node> _waitingSoon = [];
    private readonly List<Node> _waiting = [];
    private readonly Queue<(Node Node, float Degrees)> _turning = new();
    private readonly HashSet<(Node Node, float Degrees)> _turningAsked = [];
    private readonly Queue<RasterKey> _turns = new();
    private readonly List<Graphic> _graphics = [];
    private readonly List<(Node Node, RasterKey[] Keys)> _kept = [];
    private readonly Dictionary<Node, List<RasterKey>> _held = [];
    private readonly Queue<RasterKey> _listed = new();
    private readonly Queue<RasterKey> _rasters = new();
    private readonly List<RasterKey> _listedRasters = [];

    // What was sent beside the drawings for a node, until a drawing has taken it in: the node is not painted before then.
    private readonly List<(Node Node, RasterKey Key)> _sentAside = [];
    private Node? _painting;
    private int _next;
    private long _askedAt;
    private long _drawings;
    private double _lastTurnMilliseconds;
    private readonly Dictionary<Type, double> _millisecondsPerPixel = [];
    private int _drawingsWaited;

    /// <param name="untilShown">What it paints is kept until the node next shows, however long it waits.</param>
    public void Add(Node node, bool soon, bool untilShown = false)
    {
        if (untilShown)
        {
            _held[node] = [];
        }

        if (_waitingSoon.Contains(node))
        {
            return;
        }

        _waiting.Remove(node);
        (soon ? _waitingSoon : _waiting).Add(node);
    }

    /// <summary>Whether anything asked for is still to be painted.</summary>
    public bool IsBusy => _waitingSoon.Count > 0 || _waiting.Count > 0 || _next < _graphics.Count || _rasters.Count > 0;

    /// <summary>
    /// Whether anything asked for, turns included, is still to be painted here, or to be taken in from beside the drawings, as
    /// the next drawing does.
    /// </summary>
    public bool HasAnyLeft => IsBusy || _turning.Count > 0 || _turns.Count > 0 || rasters.IsPaintingAside;

    /// <summary>Whether a node that was asked for is still to be painted, here or beside the drawings.</summary>
    public bool IsBusyWith(Node node)
    {
        if (_waitingSoon.Contains(node) || _waiting.Contains(node) || (_painting == node && (_next < _graphics.Count || _rasters.Count > 0)))
        {
            return true;
        }

        foreach (var (sent, key) in _sentAside)
        {
            if (sent == node && rasters.IsOnItsWay(key))
            {
                return true;
            }
        }

        return false;
    }

    public void AddTurns(Node node, float degrees)
    {
        if (_turningAsked.Add((node, degrees)))
        {
            _turning.Enqueue((node, degrees));
        }
    }

    /// <param name="drawn">The milliseconds that the frame took so far: its steps and the drawing itself.</param>
    public void Run(long budget, double drawn)
    {
        var start = Stopwatch.GetTimestamp();
        var spare = Math.Clamp(MillisecondsOfDrawingAndAhead - drawn, LeastMillisecondsPerDrawing, MillisecondsPerDrawing);
        var share = budget * BudgetShare;
        var turnedThisDrawing = false;
        var paintedThisDrawing = false;
        LetGoOfShown();
        if (++_drawings % DrawingsBetweenKeeping == 0)
        {
            Keep();
        }

        for (var at = _sentAside.Count - 1; at >= 0; at--)
        {
            if (!rasters.IsOnItsWay(_sentAside[at].Key))
            {
                _sentAside.RemoveAt(at);
            }
        }

        // The first pass goes however late it begins, as on a loaded machine the thread may wait its turn before it.
        for (var first = true; first || Stopwatch.GetElapsedTime(start).TotalMilliseconds < spare; first = false)
        {
            var popupsMayPaint = rasters.BytesAhead < share
                || (IsBusy && rasters.DropOldestAhead(_askedAt));
            if (popupsMayPaint && _rasters.TryPeek(out var key))
            {
                // A raster is begun after another only if it would fit, as far as what the last of its kind cost for their size
                // tells: a text of a few thousand pixels alone can take the whole spare time.
                // First in a drawing, a large one waits for a cheap drawing, such as one of a closed curtain, but not for ever.
                // What can be painted on another thread is painted there, for the next drawing, however large; a few at a time.
                // A small box costs next to nothing here, and would hold up what waits behind it for room on the worker.
                var pixels = key.Pixels.Width * key.Pixels.Height;
                var aside = rasters.CanPaintAside(key) && (key.Artwork is not BoxArtwork || pixels >= LargePixels);
                if (aside && !rasters.HasRoomAside)
                {
                    return;
                }

                var isLarge = !aside && pixels >= LargePixels;
                var kind = key.Artwork.GetType();
                var ends = Stopwatch.GetElapsedTime(start).TotalMilliseconds + (pixels * MillisecondsPerPixelOf(kind));
                if (!aside && (paintedThisDrawing ? ends > spare
                        : isLarge && drawn > MostMillisecondsDrawnBeforeLarge && ++_drawingsWaited < MostDrawingsWaited))
                {
                    return;
                }

                _drawingsWaited = isLarge ? 0 : _drawingsWaited;

                _rasters.Dequeue();
                rasters.PaintsAhead = true;
                if (rasters.Find(key) is null && aside)
                {
                    rasters.PaintAside(key);
                    if (_painting is { } owner)
                    {
                        _sentAside.Add((owner, key));
                    }
                }
                else if (rasters.Find(key) is null)
                {
                    var begun = Stopwatch.GetTimestamp();
                    rasters.Get(key);
                    paintedThisDrawing = true;
                    if (pixels >= TellingPixels)
                    {
                        var cost = Stopwatch.GetElapsedTime(begun).TotalMilliseconds / pixels;
                        _millisecondsPerPixel[kind] = double.Lerp(MillisecondsPerPixelOf(kind), cost, NewCostWeight);
                    }
                }

                rasters.PaintsAhead = false;
            }
            else if (popupsMayPaint && _next < _graphics.Count)
            {
                // Listing what a graphic will paint lays out its text, if it has any, which is the whole cost of a label.
                if (_graphics[_next++] is { Node.IsDestroyed: false } graphic)
                {
                    rasters.PaintsAhead = true;
                    painter.ListRehearsal(graphic, _listedRasters);
                    rasters.PaintsAhead = false;
                    var held = _painting is { } painting ? _held.GetValueOrDefault(painting) : null;
                    foreach (var listed in _listedRasters)
                    {
                        _rasters.Enqueue(listed);
                        held?.Add(listed);
                    }

                    _listedRasters.Clear();
                }
            }
            else if (popupsMayPaint && (Take(_waitingSoon, first: true) ?? Take(_waiting, first: false)) is { } node)
            {
                _next = 0;
                _graphics.Clear();
                _askedAt = rasters.Drawing;
                _painting = node;
                _held.GetValueOrDefault(node)?.Clear();
                Collect(node, _graphics);
            }

            // Turns are asked for by what is on screen, and are about to be shown: they may fill the whole budget, and push out
            // what was painted ahead for later.
            else if (rasters.Bytes >= budget)
            {
                return;
            }
            else if (_turns.TryPeek(out var turned))
            {
                // A large turned raster alone can take all of a drawing's spare time, so another is begun only if the last would fit.
                if (turnedThisDrawing && Stopwatch.GetElapsedTime(start).TotalMilliseconds + _lastTurnMilliseconds > spare)
                {
                    return;
                }

                _turns.Dequeue();
                if (turned.Artwork is TurnedArtwork { Upright.IsDisposed: false } && rasters.Find(turned) is null)
                {
                    var begun = Stopwatch.GetTimestamp();
                    rasters.Get(turned);
                    turnedThisDrawing = true;
                    _lastTurnMilliseconds = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
                }
            }
            else if (_turning.TryDequeue(out var turning))
            {
                _turningAsked.Remove(turning);

                // What was hidden again before its turn came is not about to turn.
                var graphics = new List<Graphic>();
                if (turning.Node.ActiveInTree)
                {
                    Collect(turning.Node, graphics);
                }

                foreach (var graphic in graphics)
                {
                    painter.ListTurns(graphic, turning.Degrees, _listed);
                }

                _kept.Add((turning.Node, [.. _listed]));
                while (_listed.TryDequeue(out var turn))
                {
                    _turns.Enqueue(turn);
                }
            }
            else
            {
                return;
            }
        }
    }

    // What is asked for soon goes in the order asked; the rest, the last asked for first.
    private static Node? Take(List<Node> waiting, bool first)
    {
        if (waiting.Count == 0)
        {
            return null;
        }

        var at = first ? 0 : waiting.Count - 1;
        var node = waiting[at];
        waiting.RemoveAt(at);
        return node;
    }

    private void Keep()
    {
        _kept.RemoveAll(static kept => kept.Node.IsDestroyed || !kept.Node.ActiveInTree);
        foreach (var (_, keys) in _kept)
        {
            foreach (var key in keys)
            {
                rasters.Find(key);
            }
        }

        // What is held stays painted ahead, and so gives way to what is asked for later once their share is full.
        rasters.PaintsAhead = true;
        foreach (var keys in _held.Values)
        {
            foreach (var key in keys)
            {
                rasters.Find(key);
            }
        }

        rasters.PaintsAhead = false;
    }

    // Once shown, what was held is kept as anything shown is, and is not held again until it is asked for again.
    private void LetGoOfShown()
    {
        foreach (var node in _held.Keys)
        {
            if (node.IsDestroyed || node.ActiveInTree)
            {
                _held.Remove(node);
            }
        }
    }

    private static void Collect(Node node, List<Graphic> graphics)
    {
        if (!node.IsDestroyed && node.IsWithin(Stage.Current.Root))
        {
            Gather(node, graphics);
        }
    }

    private static void Gather(Node node, List<Graphic> graphics)
    {
        foreach (var component in node.ComponentSpan)
        {
            // What draws images; particles, lines and the like paint nothing to keep.
            if (component is Image or Box or Label or SpriteRenderer)
            {
                graphics.Add((Graphic)component);
            }
        }

        foreach (var child in node.ChildSpan)
        {
            Gather(child, graphics);
        }
    }

    // What artworks of this kind have cost a pixel to paint of late, or a first guess.
    private double MillisecondsPerPixelOf(Type kind) => _millisecondsPerPixel.GetValueOrDefault(kind, FirstMillisecondsPerPixel);
}
