namespace Pebblix.Frame;

/// <summary>Base of the components that act when the emitter on their node has played out.</summary>
public abstract class ParticleStopListener : Component
{
    protected override void OnStart() => Node.Require<ParticleEmitter>().Stopped += OnParticlesStopped;

    protected abstract void OnParticlesStopped();
}
