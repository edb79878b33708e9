namespace Pebblix.Engine;

/// <summary>
/// Keeps the mix under a ceiling below full scale. What already stays under it passes untouched, a few milliseconds late;
/// louder moments are turned down smoothly, ahead of their loudest frame, and come back up slowly.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dBFS: room for a device's own conversion and resampling.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Frames seen ahead, and so the delay: 5 ms, over which the gain glides down.</summary>
    public const int Lookahead = Mixer.Rate / 200;

    // The gain comes back up with a time constant of 80 ms, slow enough not to follow the wave of a loud low tone: each frame
    // keeps this much of its distance from 1, until what is left could not be heard.
    private static readonly float GapKept = MathF.Exp(-1 / (0.08f * Mixer.Rate));
    private const float LeastGap = 1e-6f;

    private readonly Vector2[] _delayed = new Vector2[Lookahead];

    // The gains that the frames within sight need, kept rising from the front, so that the front is the least of them.
    private readonly float[] _neededGains = new float[Lookahead];
    private readonly long[] _neededAt = new long[Lookahead];
    private int _neededFront;
    private int _neededCount;

    // The held gains of the last frames, whose mean is the gain applied.
    private readonly float[] _held = [.. Enumerable.Repeat(1f, Lookahead)];
    private double _heldSum = Lookahead;
    private int _heldBelowOne;
    private float _lastHeld = 1;

    private long _frame;

    /// <summary>Passes the frames through in place, each one <see cref="Lookahead"/> minus one frames later.</summary>
    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            frame = Next(frame);
        }
    }

    private Vector2 Next(Vector2 input)
    {
        var slot = (int)(_frame % Lookahead);
        var peak = Math.Max(Math.Abs(input.X), Math.Abs(input.Y));
        Remember(peak > Ceiling ? Ceiling / peak : 1);

        // The least gain needed by any frame within sight covers the oldest one, which leaves now; held for the release.
        var gap = (1 - _lastHeld) * GapKept;
        var held = Math.Min(_neededGains[_neededFront], gap < LeastGap ? 1 : 1 - gap);
        _lastHeld = held;
        _heldBelowOne += (held < 1 ? 1 : 0) - (_held[slot] < 1 ? 1 : 0);
        _heldSum += held - _held[slot];
        _held[slot] = held;

        // So that rounding never leaves the quiet mix a shade quieter than its voices.
        if (_heldBelowOne == 0)
        {
            _heldSum = Lookahead;
        }

        // Each of the last held gains saw the leaving frame ahead, so their mean is low enough for it and glides.
        var gain = (float)Math.Min(1, _heldSum / Lookahead);
        var output = _delayed[(slot + 1) % Lookahead] * gain;
        _delayed[slot] = input;
        _frame++;
        return Vector2.Clamp(output, new Vector2(-Ceiling), new Vector2(Ceiling));
    }

    /// <summary>Adds the newest frame's gain to the window, and lets the frame that has left sight go.</summary>
    private void Remember(float gain)
    {
        var oldest = _frame - Lookahead + 1;
        if (_neededCount > 0 && _neededAt[_neededFront] < oldest)
        {
            _neededFront = (_neededFront + 1) % Lookahead;
            _neededCount--;
        }

        while (_neededCount > 0 && _neededGains[(_neededFront + _neededCount - 1) % Lookahead] >= gain)
        {
            _neededCount--;
        }

        var back = (_neededFront + _neededCount) % Lookahead;
        (_neededGains[back], _neededAt[back]) = (gain, _frame);
        _neededCount++;
    }
}
