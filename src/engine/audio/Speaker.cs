namespace Pebblix.Engine;

/// <summary>Plays clips for an object, and falls silent when it is disabled or destroyed.</summary>
public sealed class Speaker(SoundClip? clip = null) : Component
{
    private readonly List<(Voice Voice, float Volume)> _voices = [];
    private Voice? _main;

    /// <summary>What <see cref="Play"/> starts.</summary>
    public SoundClip? Clip { get; set; } = clip;

    public float Volume
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public float Pitch
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public bool Loop
    {
        get;
        set => Change(ref field, value);
    }

    public bool Muted
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsPlaying => _voices.Exists(static entry => entry.Voice.IsPlaying);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        _main?.Stop();
        _main = Clip is null ? null : Start(Clip, 1, Loop);
    }

    /// <summary>Plays a clip once, beside whatever else is playing.</summary>
    public void PlayOnce(SoundClip other, float volume = 1) => Start(other, volume, loop: false);

    public void Pause() => _voices.ForEach(static entry => entry.Voice.Paused = true);

    public void Resume() => _voices.ForEach(static entry => entry.Voice.Paused = false);

    public void Stop() => _voices.ForEach(static entry => entry.Voice.Stop());

    protected override void OnDisable() => Stop();

    private Voice Start(SoundClip sound, float volume, bool loop)
    {
        // The device runs a little behind the steps, so a voice that ended by itself is let go, not stopped.
        _voices.RemoveAll(static entry => entry.Voice.IsOver);
        var voice = Stage.Current.Mixer.Start(new Voice(sound) { Volume = volume * Volume, Pitch = Pitch, Loop = loop, Muted = Muted });
        _voices.Add((voice, volume));
        return voice;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        foreach (var (voice, volume) in _voices)
        {
            voice.Volume = volume * Volume;
            voice.Pitch = Pitch;
            voice.Muted = Muted;
            voice.Loop = voice == _main && Loop && !voice.IsOver;
        }
    }
}
