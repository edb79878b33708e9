namespace Pebblix.Frame;

/// <summary>A pool of speakers, each busy while it plays.</summary>
public sealed class AudioPooling(Template prefab) : PollingPool<Speaker>(prefab)
{
    public Speaker Spawn() => Get();

    protected override bool IsActive(Speaker component) => component.IsPlaying;
}
