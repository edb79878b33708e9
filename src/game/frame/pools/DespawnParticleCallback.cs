namespace Pebblix.Frame;

/// <summary>Returns its own node to the game's pool when its emitter has played out.</summary>
public sealed class DespawnParticleCallback : ParticleStopListener
{
    protected override void OnParticlesStopped() => GPoolManager.Ins.Despawn(Node);
}
