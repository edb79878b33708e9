using System.Diagnostics;
using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Draws the current stage. It only reads the tree, so a game that is never drawn plays the same.</summary>
public static class Renderer
{
    private const long SmallestBudget = 48 << 20;
    private const int ViewsInBudget = 12;
    private static readonly SKColor Backdrop = new(0x14, 0x19, 0x33);
    private static readonly DrawList List = new();
    private static readonly WindowSides Sides = new();
    private static readonly List<(Stage Stage, Node Node, bool UntilShown)> OffStage = [];

    internal static RasterCache Rasters { get; } = new();

    /// <summary>Whether subtrees wholly outside the view or their masks are skipped; only a comparison turns it off.</summary>
    internal static bool SkipsUnseen { get; set; } = true;

    /// <summary>Whether what rests behind a plain colour over the whole view is copied from pixels kept from an earlier drawing;
    /// only a comparison turns it off.</summary>
    internal static bool KeepsStillBack { get; set; } = true;

    /// <summary>How many graphics from the back the last drawing copied from pixels kept from an earlier one.</summary>
    internal static int CopiedItems => Painter.CopiedItems;

    /// <summary>How many regions of those copied the last drawing laid again, as what lay there changed.</summary>
    internal static int LaidAgainRegions => Painter.LaidAgainRegions;

    /// <summary>Whether pixels of what rested behind such a colour are kept.</summary>
    internal static bool KeepsPixels => Painter.KeepsPixels;

    /// <summary>How many graphics the last drawing listed.</summary>
    internal static int Listed => List.Items.Length;

    private static (Stage? Stage, int Step) s_lastDrawn;

    private static Painter Painter { get; } = new(Rasters);

    private static AheadPainting Ahead { get; } = new(Rasters, Painter);

    /// <summary>Has what a hidden object, such as a closed popup, will show painted in the spare time of the coming drawings.</summary>
    /// <param name="soon">Before all that waits without it, as for a page that a button in sight opens at any moment.</param>
    /// <param name="untilShown">What it paints is kept until the node next shows, however long that is, as for a popup that a
    /// button in sight opens: the cache would otherwise drop its boxes and texts after some seconds unused.</param>
    /// <remarks>A hidden subtree asked for soon is laid out first, as it will be once shown, so that it is painted at its sizes then.
    /// A page asked for soon while its scene is still being built waits until the scene has come alive, as before then it could
    /// neither be laid out nor painted.</remarks>
    public static void PaintAhead(Node node, bool soon = false, bool untilShown = false)
    {
        if (soon && !node.IsWithin(Stage.Current.Root))
        {
            if (!IsWaitingOffStage(node))
            {
                OffStage.Add((Stage.Current, node, untilShown));
            }

            return;
        }

        if (soon && !node.ActiveInTree)
        {
            Layout.Force(node);
        }

        Ahead.Add(node, soon, untilShown);
    }

    /// <summary>Asks for what was asked for soon before its scene came alive, once it has; called at the end of a step.</summary>
    internal static void TakeUpArrivals()
    {
        for (var at = 0; at < OffStage.Count;)
        {
            var (stage, node, untilShown) = OffStage[at];
            if (node.IsDestroyed || stage != Stage.Current)
            {
                OffStage.RemoveAt(at);
            }
            else if (node.IsWithin(Stage.Current.Root))
            {
                OffStage.RemoveAt(at);
                PaintAhead(node, soon: true, untilShown);
            }
            else
            {
                at++;
            }
        }
    }

    private static bool IsWaitingOffStage(Node node)
    {
        foreach (var (stage, waiting, _) in OffStage)
        {
            if (stage == Stage.Current && waiting == node)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether some of what <see cref="PaintAhead"/> was asked for is still to be painted.</summary>
    public static bool IsPaintingAhead => Ahead.IsBusy;

    /// <summary>
    /// Whether what a node shows, which <see cref="PaintAhead"/> was asked for, is still to be painted while the stage is being
    /// drawn; false where nothing has drawn it since the last step, as then nothing would paint it.
    /// </summary>
    /// <remarks>So something that need not be shown at once, such as a popup that opens by itself, can wait until it is painted.</remarks>
    public static bool IsPaintingAheadFor(Node node) =>
        s_lastDrawn.Stage == Stage.Current && Time.FrameCount - s_lastDrawn.Step <= 1 && Ahead.IsBusyWith(node);

    /// <summary>
    /// Whether anything that <see cref="PaintAhead"/> or <see cref="PaintTurnsAhead"/> was asked for so far, a page of a scene
    /// still being built included, or a raster painted beside the drawings, is still to be painted or taken in. Drawings go on
    /// with it however slow the machine is, so drawing until this is false leaves all of it painted on any machine.
    /// </summary>
    public static bool HasPaintingLeft => OffStage.Count > 0 || Ahead.HasAnyLeft;

    /// <summary>
    /// Has the rasters that a shown object will need while it turns by up to that many degrees either way from
    /// where it rests now painted in the spare time of the coming drawings, so that the turn itself paints nothing.
    /// </summary>
    /// <remarks>Call it once the object rests at the size that it will turn at: the angles are painted for that size.</remarks>
    public static void PaintTurnsAhead(Node node, float degrees) => Ahead.AddTurns(node, degrees);

    /// <summary>Fills a canvas of that many pixels, which must have no transform, with the view scaled and centred.</summary>
    /// <remarks>A raster surface is fastest in the default format of <see cref="SKImageInfo"/>, which is that of the images.</remarks>
    public static void Draw(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, floor: null);

    /// <summary>Draws, and answers a bare loop over the same images: the least that this frame could cost.</summary>
    public static DrawFloor DrawWithFloor(SKCanvas canvas, int width, int height)
    {
        var floor = new DrawFloor(Backdrop);
        Draw(canvas, width, height, floor);
        return floor;
    }

    /// <summary>The view as the bytes of a PNG file.</summary>
    public static byte[] Screenshot(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Draw(surface.Canvas, width, height);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    private static void Draw(SKCanvas canvas, int width, int height, DrawFloor? floor)
    {
        var started = Stopwatch.GetTimestamp();
        var scale = Math.Min(width / View.Width, height / View.Height);
        var size = View.Size * scale;
        var view = SKRect.Create(MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), size.X, size.Y);
        var budget = Math.Max(SmallestBudget, (long)(size.X * size.Y) * sizeof(uint) * ViewsInBudget);
        Rasters.Gpu = canvas.Context as GRContext;
        Rasters.Advance(budget);
        List.Collect(Stage.Current.Root, SkipsUnseen ? view : null);

        // Beside the view, only what may run past its edge is drawn over the sides.
        var whole = SKRectI.Round(view);
        var hasSides = whole.Width < width || whole.Height < height;
        if (hasSides)
        {
            Sides.DrawBehind(canvas, width, height, Backdrop);
        }
        else
        {
            canvas.Clear(Backdrop);
        }

        Painter.Begin(canvas, view, Time.FrameCount, floor);
        var items = List.Items;
        var first = items.Length - 1;
        while (first > 0 && !Painter.HidesView(items[first]))
        {
            first--;
        }

        var shown = items[Math.Max(first, 0)..];
        var back = Painter.PaintStillBack(shown, cleared: !hasSides && KeepsStillBack);
        for (var at = back; at < shown.Length;)
        {
            // The items of a subtree that scales as one lie together, and are drawn together.
            var end = at + 1;
            if (shown[at].Whole is { Unfit: false } asOne)
            {
                while (end < shown.Length && shown[end].Whole == asOne)
                {
                    end++;
                }

                Painter.PaintAsOne(shown[at..end]);
            }
            else
            {
                Painter.Paint(shown[at]);
            }

            at = end;
        }

        if (hasSides)
        {
            Painter.End();
            Sides.Refresh(canvas, whole, width, height, Time.FrameCount, Backdrop);
            Painter.BeginBeyond(whole, width, height);
            foreach (ref readonly var item in shown)
            {
                if (item.Graphic.RunsPastView && Painter.StandsInView(item))
                {
                    Painter.Paint(item);
                }
            }
        }

        Painter.End();
        Painter.LetGoOfWholesNotDrawn();
        // The steps of the frame leave painting ahead less of its share, as a drawing does: a press or a change of screen
        // that costs milliseconds to step already makes the frame dear.
        Ahead.Run(budget, Stage.Current.TakeSteppedMilliseconds() + Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        s_lastDrawn = (Stage.Current, Time.FrameCount);
    }
}
