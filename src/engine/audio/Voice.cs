namespace Pebblix.Engine;

/// <summary>One playing of a clip. Its state follows the steps, not the sound device, so a silent run behaves like a heard one.</summary>
public sealed class Voice
{
    internal Voice(SoundClip clip) => Clip = clip;

    public SoundClip Clip { get; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of play: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Muted { get; set; }

    public bool Paused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    public bool IsOver => IsStopped || (!Loop && Position >= Clip.Length);

    public bool IsPlaying => !Paused && !IsOver;

    internal bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;

    internal void Advance(float seconds)
    {
        Position += seconds * Math.Max(Pitch, 0);
        if (Loop && Clip.Length > 0)
        {
            Position %= Clip.Length;
        }
    }
}
