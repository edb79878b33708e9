namespace Pebblix.Frame;

/// <summary>The speakers of one clip. Each comes back by itself when its clip has ended.</summary>
public sealed class SoundPool(SoundClip clip) : PollingPool<Speaker>(new Template(clip.Name, () => new Node().Add(new Speaker(clip))))
{
    public void StopAll()
    {
        foreach (var speaker in InUse)
        {
            speaker.Stop();
        }
    }

    protected override bool IsActive(Speaker component) => component.IsPlaying;
}
