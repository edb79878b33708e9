using SkiaSharp;

namespace Pebblix.Engine;

/// <summary>Keeps rasters within a budget of memory, dropping those that were shown longest ago.</summary>
internal sealed class RasterCache
{
    private const int SweepInterval = 64;
    private const int MostAside = 2;

    // The heap keeps the pages of a small raster once it is freed: as many as are painted ahead for a screen or two are given
    // back, and what else the process freed, such as what a long chat's messages arrived through, every ten seconds or so;
    // both once the drawings have painted and dropped nothing for half a second, as the next screen would take the pages
    // again at the cost of faulting each in.
    private const long FreedBeforeGivingBack = 4 << 20;
    private const int DrawingsBetweenGivingBack = 600;
    private const int QuietDrawingsBeforeGivingBack = 30;

    // A text or a box of one size seldom comes back, and a sprite often does.
    private const int DrawingsKeptUnused = 600;

    private readonly Dictionary<RasterKey, Raster> _rasters = [];
    private readonly List<Raster> _turns = [];
    private readonly List<Raster> _oldest = [];

    // Rasters painted on another thread while a drawing goes on, which the next drawing takes in, so that what a drawing shows
    // is the same in every run; a few at a time, beside the thread that draws.
    private readonly Dictionary<RasterKey, Aside> _aside = [];
    private readonly Action<Action> _begin;
    private long _drawing;
    private long _freedInHeap;
    private long _givenBackAt;
    private long _changedAt;

    /// <param name="begin">Hands a worker what is painted aside; the thread pool's by default.</param>
    public RasterCache(Action<Action>? begin = null)
    {
        _begin = begin ?? (static work => ThreadPool.UnsafeQueueUserWorkItem(static work => work(), work, preferLocal: false));
        NativeHeap.ReturnLargeBlocks();
    }

    public long Bytes { get; private set; }

    /// <summary>What the rasters that were painted ahead, and have not been shown since, take.</summary>
    public long BytesAhead { get; private set; }

    /// <summary>While set, the rasters painted or looked up are painted ahead, for what is not shown yet.</summary>
    public bool PaintsAhead { get; set; }

    /// <summary>
    /// The graphics context that the drawings go to, if any. Its rasters are kept only as its textures: it would otherwise
    /// hold a copy of each that it drew beside ours.
    /// </summary>
    public GRContext? Gpu { get; set; }

    public IEnumerable<RasterKey> Keys => _rasters.Keys;

    /// <summary>How many rasters were ever painted.</summary>
    public long Painted { get; private set; }

    /// <summary>
    /// How many of those were painted through <see cref="PaintAside"/>: on another thread or, where no worker had begun one
    /// when a drawing took it in, by that drawing (<see cref="TakenOver"/>).
    /// </summary>
    public long PaintedAside { get; private set; }

    /// <summary>How many of those painted aside a drawing painted itself, as no worker had begun them.</summary>
    public long TakenOver { get; private set; }

    public Raster Get(RasterKey key)
    {
        if (_aside.Remove(key, out var aside))
        {
            Adopt(aside);
        }

        if (!_rasters.TryGetValue(key, out var raster))
        {
            _rasters[key] = raster = new Raster(key, Gpu) { IsAhead = PaintsAhead };
            Bytes += raster.Bytes;
            BytesAhead += PaintsAhead ? raster.Bytes : 0;
            Painted++;
            _changedAt = _drawing;
        }

        return Use(raster);
    }

    /// <summary>
    /// Has a raster painted on another thread, to be there from the next drawing on, unless it is painted or on its way: what
    /// a drawing is about to need, such as the next angle of a turn. Not where a graphics context draws, which is one thread's.
    /// </summary>
    /// <remarks>Its artwork must be safe to paint beside drawings, as one painted from another raster's pixels is.</remarks>
    public void PaintAside(RasterKey key)
    {
        if (CanPaintAside(key) && !_rasters.ContainsKey(key) && !_aside.ContainsKey(key))
        {
            var aside = _aside[key] = new Aside(key, PaintsAhead);
            _begin(aside.Run);
        }
    }

    /// <summary>Whether <see cref="PaintAside"/> would paint it: an artwork that may be painted on any thread, with its shade,
    /// and no graphics context.</summary>
    public bool CanPaintAside(RasterKey key) => Gpu is null && key.Artwork.PaintsOnAnyThread;

    /// <summary>Whether a raster painted aside is still to be taken in by a drawing.</summary>
    public bool IsPaintingAside => _aside.Count > 0;

    /// <summary>Whether this raster is being painted aside, to be taken in by a drawing.</summary>
    public bool IsOnItsWay(RasterKey key) => _aside.ContainsKey(key);

    /// <summary>Whether fewer are being painted aside than would keep a processor busy beside the one that draws.</summary>
    public bool HasRoomAside => _aside.Count < MostAside;

    /// <summary>Drops a raster, painted or on its way, that will not be needed again.</summary>
    public void Release(RasterKey key)
    {
        // One that no worker has begun is never painted.
        if (_aside.Remove(key, out var aside) && !aside.TryBegin())
        {
            Adopt(aside);
        }

        if (_rasters.TryGetValue(key, out var raster))
        {
            Drop(raster);
        }
    }

    /// <summary>A raster that was painted already, or null: nothing is painted.</summary>
    public Raster? Find(RasterKey key) => _rasters.TryGetValue(key, out var raster) ? Use(raster) : null;

    public Raster Use(Raster raster)
    {
        raster.LastUsed = _drawing;
        if (raster.IsAhead && !PaintsAhead)
        {
            raster.IsAhead = false;
            BytesAhead -= raster.Bytes;
        }

        return raster;
    }

    /// <summary>Drops the raster painted ahead longest ago, and not shown since, if it was painted before a drawing.</summary>
    /// <returns>Whether there was one.</returns>
    public bool DropOldestAhead(long paintedBefore)
    {
        Raster? oldest = null;
        foreach (var raster in _rasters.Values)
        {
            if (raster.IsAhead && raster.LastUsed < paintedBefore && (oldest is null || raster.LastUsed < oldest.LastUsed))
            {
                oldest = raster;
            }
        }

        if (oldest is not null)
        {
            Drop(oldest);
        }

        return oldest is not null;
    }

    /// <summary>
    /// Drops the turned rasters of an upright one that were shown longest ago, and not in this drawing, until those left take
    /// no more than so many bytes.
    /// </summary>
    public void TrimTurns(Raster upright, long most)
    {
        var total = 0L;
        _turns.Clear();
        foreach (var raster in _rasters.Values)
        {
            if (raster.Key.Artwork is TurnedArtwork made && ReferenceEquals(made.Upright, upright))
            {
                total += raster.Bytes;
                _turns.Add(raster);
            }
        }

        if (total <= most)
        {
            return;
        }

        _turns.Sort(static (first, second) => first.LastUsed.CompareTo(second.LastUsed));
        foreach (var raster in _turns)
        {
            if (total <= most || raster.LastUsed >= _drawing)
            {
                break;
            }

            total -= raster.Bytes;
            Drop(raster);
        }

        _turns.Clear();
    }

    /// <summary>The number of the drawing under way.</summary>
    public long Drawing => _drawing;

    /// <summary>Starts a new drawing. What the last one showed stays, whatever the budget, or it would be painted every frame.</summary>
    public void Advance(long budget)
    {
        TakeAside();
        if (_drawing % SweepInterval == 0)
        {
            DropStale();
        }

        if (Bytes > budget)
        {
            DropOldest(budget * 3 / 4);
        }

        if (_drawing - _changedAt >= QuietDrawingsBeforeGivingBack
            && (_freedInHeap >= FreedBeforeGivingBack || _drawing - _givenBackAt >= DrawingsBetweenGivingBack))
        {
            (_freedInHeap, _givenBackAt) = (0, _drawing);
            _ = NativeHeap.GiveBackFreePages();
        }

        _drawing++;
    }

    private void TakeAside()
    {
        foreach (var aside in _aside.Values)
        {
            Adopt(aside);
        }

        _aside.Clear();
    }

    // One that no worker has begun is painted here: waiting for it would cost as much, and as long again as whatever keeps the
    // workers from it lasts, such as a machine busy with other programs. One that failed is left out: the drawing that needs
    // it paints it, and meets the fault where a fault is recorded.
    private void Adopt(Aside aside)
    {
        var takenOver = aside.TryBegin();
        if (takenOver)
        {
            aside.Paint();
        }

        var task = aside.Painted;
        ((Task)task).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (!task.IsCompletedSuccessfully)
        {
            return;
        }

        var raster = task.Result;
        if (!_rasters.TryAdd(raster.Key, raster))
        {
            raster.Dispose();
            return;
        }

        raster.LastUsed = _drawing;
        Bytes += raster.Bytes;
        BytesAhead += raster.IsAhead ? raster.Bytes : 0;
        Painted++;
        PaintedAside++;
        TakenOver += takenOver ? 1 : 0;
        _changedAt = _drawing;
    }

    private void DropStale()
    {
        foreach (var (key, raster) in _rasters)
        {
            if (!key.Artwork.Stretches && _drawing - raster.LastUsed > DrawingsKeptUnused)
            {
                Drop(raster);
            }
        }
    }

    // The budget is crossed in the middle of a screen, such as while a popup's rays turn, with hundreds of rasters held. They
    // are put in order of age by a sort of a list, not a query, whose code for a number key would be compiled in that frame;
    // of those last shown in the same drawing, the one that the table holds first goes first, as the query had it.
    private void DropOldest(long target)
    {
        foreach (var raster in _rasters.Values)
        {
            if (raster.LastUsed < _drawing)
            {
                raster.Place = _oldest.Count;
                _oldest.Add(raster);
            }
        }

        _oldest.Sort(static (first, second) =>
            first.LastUsed != second.LastUsed ? first.LastUsed.CompareTo(second.LastUsed) : first.Place.CompareTo(second.Place));
        foreach (var raster in _oldest)
        {
            if (Bytes > target)
            {
                Drop(raster);
            }
        }

        _oldest.Clear();
    }

    private void Drop(Raster raster)
    {
        // What is painted aside may read the pixels of the raster that goes.
        if (_aside.Count > 0)
        {
            TakeAside();
        }

        _rasters.Remove(raster.Key);
        Bytes -= raster.Bytes;
        BytesAhead -= raster.IsAhead ? raster.Bytes : 0;
        _freedInHeap += NativeHeap.IsLargeBlock(raster.Bytes) ? 0 : raster.Bytes;
        _changedAt = _drawing;
        raster.Dispose();
    }

    /// <summary>A raster to be painted beside the drawings, by whichever thread begins it first: a worker, or a drawing that needs it.</summary>
    private sealed class Aside(RasterKey key, bool ahead)
    {
        private readonly TaskCompletionSource<Raster> _painted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int _begun;

        public Task<Raster> Painted => _painted.Task;

        /// <summary>Claims it for the calling thread; false if another thread has claimed it already.</summary>
        public bool TryBegin() => Interlocked.Exchange(ref _begun, 1) == 0;

        /// <summary>Paints it on a worker, unless another thread has begun it.</summary>
        public void Run()
        {
            if (TryBegin())
            {
                Paint();
            }
        }

        /// <summary>Paints it on the thread that has claimed it.</summary>
        public void Paint()
        {
            try
            {
                _painted.SetResult(new Raster(key) { IsAhead = ahead });
            }
            catch (Exception fault)
            {
                _painted.SetException(fault);
            }
        }
    }
}
