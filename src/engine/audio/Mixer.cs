using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Pebblix.Engine;

/// <summary>Keeps the voices of a stage and, when there is a sound device, mixes them for it.</summary>
public sealed class Mixer
{
    public const int Rate = 48000;
    public const int Channels = 2;

    /// <summary>Copies of one clip that sound together. Started at once they only add loudness; the newest are heard.</summary>
    public const int MostCopies = 3;

    private readonly Dictionary<string, SoundClip?> _clips = [];
    private readonly List<Voice> _voices = [];
    private readonly ConcurrentQueue<Voice> _arrivals = new();
    private readonly ConcurrentQueue<Exception> _faults = new();

    // Only the sound thread touches these.
    private readonly List<Playback> _playbacks = [];
    private readonly Limiter _limiter = new();

    private bool _hasOutput;

    public event Action<Voice>? Started;

    public bool Paused { get; set; }

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Promises that <see cref="Mix"/> will be called from now on. Loops that already run are heard from their start.</summary>
    public void AttachOutput()
    {
        _hasOutput = true;
        foreach (var voice in _voices.Where(voice => voice.Loop))
        {
            _arrivals.Enqueue(voice);
        }
    }

    /// <summary>Fills interleaved stereo samples. Called on the sound device's thread.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        while (_arrivals.TryDequeue(out var voice))
        {
            MakeRoomFor(voice);
            _playbacks.Add(new Playback(voice));
        }

        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (var i = _playbacks.Count - 1; i >= 0; i--)
        {
            if (!Continue(_playbacks[i], frames))
            {
                _playbacks[i].Dispose();
                _playbacks.RemoveAt(i);
            }
        }

        _limiter.Process(frames);
    }

    internal SoundClip? Clip(string file)
    {
        if (!_clips.TryGetValue(file, out var clip))
        {
            _clips[file] = clip = File.Exists(file) ? new SoundClip(file) : null;

            // The first voice of a clip reads its header, which would cost that step some milliseconds; silent runs play too.
            var output = _hasOutput;
            if (clip is not null)
            {
                Task.Run(() => clip.Preload(samples: output));
            }
        }

        return clip;
    }

    internal Voice Start(Voice voice)
    {
        // Asking reads the clip's header, so a damaged file fails the caller and never reaches the step.
        if (voice.Clip.Length > 0)
        {
            _voices.Add(voice);
            if (_hasOutput)
            {
                _arrivals.Enqueue(voice);
            }
        }

        Started?.Invoke(voice);
        return voice;
    }

    internal void Step(float seconds)
    {
        foreach (var voice in _voices)
        {
            if (!Paused && voice.IsPlaying)
            {
                voice.Advance(seconds);
            }
        }

        _voices.RemoveAll(static voice => voice.IsOver);
        while (_faults.TryDequeue(out var fault))
        {
            Faults.Record(fault);
        }
    }

    /// <summary>Retires the oldest copy of a new voice's clip when as many as may sound together already do.</summary>
    private void MakeRoomFor(Voice voice)
    {
        if (voice.Loop)
        {
            return;
        }

        Playback? oldest = null;
        var copies = 0;
        foreach (var playback in _playbacks)
        {
            if (playback is { IsRetired: false, Voice: { Loop: false } other } && other.Clip == voice.Clip)
            {
                oldest ??= playback;
                copies++;
            }
        }

        if (copies >= MostCopies)
        {
            oldest!.Retire();
        }
    }

    private bool Continue(Playback playback, Span<Vector2> mix)
    {
        try
        {
            return playback.AddTo(mix, Paused);
        }
        catch (Exception error)
        {
            _faults.Enqueue(error);
            return false;
        }
    }
}
