using System.Diagnostics;

namespace Pebblix.Driver;

/// <summary>
/// How measured frames follow each other: back to back, or <c>paced</c>, each beginning a step's length after the one before,
/// as a window's do while it sleeps out the rest of each step. A frame after a rest finds its caches and the processor as a
/// window's frame finds them, and takes longer than one drawn straight after another. Pacing waits in real time only: a frame
/// still takes one step of the game.
/// </summary>
internal sealed class FramePace
{
    public const string Paced = "paced";

    private static readonly long Period = (long)(Time.UnscaledDelta * Stopwatch.Frequency);

    private readonly bool _paced;
    private long _next;

    private FramePace(bool paced) => _paced = paced;

    public static FramePace Named(string? spacing) => spacing switch
    {
        null => new(paced: false),
        Paced => new(paced: true),
        _ => throw new CommandException($"'{spacing}' is no spacing of frames; leave it out, or write {Paced}"),
    };

    /// <summary>Waits until the next frame is due. One that is late begins at once, and the frames after it count from it.</summary>
    public void Await()
    {
        if (!_paced)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        if (_next > now)
        {
            // Whole milliseconds, rounded up, so that a frame never begins early.
            Thread.Sleep((int)Math.Ceiling(Stopwatch.GetElapsedTime(now, _next).TotalMilliseconds));
            now = _next;
        }

        _next = now + Period;
    }
}
