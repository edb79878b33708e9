namespace Pebblix.Frame;

/// <summary>A pool of emitters, each busy while it has particles.</summary>
public sealed class ParticlePooling(Template prefab) : PollingPool<ParticleEmitter>(prefab)
{
    public ParticleEmitter Spawn() => Get();

    protected override bool IsActive(ParticleEmitter component)
    {
        Log.Info($"ParticlePooling - IsActive: {component.ParticleCount}");
        return component.ParticleCount != 0;
    }
}
