namespace Pebblix.Frame;

/// <summary>Returns a node to the game's pool when the emitter beside this component has played out.</summary>
public sealed class DespawnTargetOnParticleStopped(Node target) : ParticleStopListener
{
    protected override void OnParticlesStopped() => GPoolManager.Ins.Despawn(target);
}
