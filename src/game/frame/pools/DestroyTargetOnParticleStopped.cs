namespace Pebblix.Frame;

/// <summary>Destroys a node when the emitter beside this component has played out.</summary>
public sealed class DestroyTargetOnParticleStopped(Node target) : ParticleStopListener
{
    protected override void OnParticlesStopped() => target.Destroy();
}
