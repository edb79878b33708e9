/*
 * Carries one effect from spawn to removal. AudioSystem puts it on a new node; OnStart then builds
 * the Speaker and starts the clip, and OnFrame counts playing time until the node can go. A
 * looping effect is not timed and stays until its caller ends it.
 */
namespace Pebblix.Frame;

/// <summary>Plays one clip for the <see cref="AudioSystem"/>, from its first frame, and removes its object afterwards.</summary>
public sealed class sfxCtrl(SoundClip clip, float volume, bool loop) : Component
{
    private const float LifeInClipLengths = 2;

    private float curTime;

    public SoundClip sfx => clip;

    public bool isPause { get; private set; }

    /// <summary>Null before the first frame.</summary>
    public Speaker? AS { get; private set; }

    public void PauseSfx()
    {
        isPause = true;
        AS?.Pause();
    }

    public void ResumeSfx()
    {
        isPause = false;
        AS?.Resume();
    }

    public void MuteSfx()
    {
        // A mute before OnStart is only logged, whereas an early pause is kept in isPause and
        // applied once the Speaker exists.
        if (AS is null)
        {
            Log.Error($"sfxCtrl {Node.Name} has no AS");
        }

        AS?.Muted = true;
    }

    public void UnMuteSfx() => AS?.Muted = false;

    protected override void OnStart()
    {
        AS = new Speaker(clip) { Volume = volume, Loop = loop };
        Node.Add(AS);
        AS.Play();
        if (isPause)
        {
            AS.Pause();
        }
    }

    protected override void OnFrame()
    {
        if (loop || isPause)
        {
            return;
        }

        curTime += Time.Delta;
        // Paused frames are not counted: a clip of 1.5 seconds goes after 3 seconds of unpaused
        // time.
        if (curTime >= clip.Length * LifeInClipLengths)
        {
            // Leaves the list as its node goes, because ForEachEffect requires a sfxCtrl on every
            // node listed there.
            AudioSystem.RemoveEffect(Node);
            Node.Destroy();
        }
    }
}
