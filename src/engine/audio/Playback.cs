namespace Pebblix.Engine;

/// <summary>The sound thread's side of a voice: resamples its clip into the mix.</summary>
internal sealed class Playback(Voice voice) : IDisposable
{
    // A change of volume, a pause and a stop glide over 5 ms, since a jump would click.
    private const float GainStep = 1 / (0.005f * Mixer.Rate);

    private readonly ClipReader _reader = new(voice.Clip);
    private Vector2 _from;
    private Vector2 _to;
    private double _between = 2;
    private float _gain = voice.Muted ? 0 : Math.Clamp(voice.Volume, 0, 1);

    public Voice Voice => voice;

    /// <summary>Gives way to a newer copy of its clip: glides out as a stop does, while its voice plays on in the steps.</summary>
    public bool IsRetired { get; private set; }

    public void Retire() => IsRetired = true;

    /// <summary>Adds the next frames to the mix; false when nothing will follow.</summary>
    public bool AddTo(Span<Vector2> mix, bool allPaused)
    {
        var stopped = voice.IsStopped || IsRetired;
        var held = stopped || allPaused || voice.Paused;
        var target = held || voice.Muted ? 0 : Math.Clamp(voice.Volume, 0, 1);
        var stride = (double)Math.Max(voice.Pitch, 0) * voice.Clip.Rate / Mixer.Rate;
        foreach (ref var frame in mix)
        {
            _gain += Math.Clamp(target - _gain, -GainStep, GainStep);
            if (held && _gain == 0)
            {
                return !stopped;
            }

            for (; _between >= 1; _between--)
            {
                _from = _to;
                if (!_reader.TryRead(voice.Loop, out _to))
                {
                    return false;
                }
            }

            frame += Vector2.Lerp(_from, _to, (float)_between) * _gain;
            _between += stride;
        }

        return true;
    }

    public void Dispose() => _reader.Dispose();
}
