using ORVGameEvent.ObjectPool;

namespace ORVGameEvent.WeeklyChallenge;

/// <summary>A pooled burst of particles that returns itself when it is over or put away.</summary>
public sealed class UiEffect(ParticleEmitter particle) : Component
{
    private bool _deSpawn;

    public void OnParticleStopped()
    {
        if (!_deSpawn)
        {
            _deSpawn = true;
            GameEventObjectPool.Instance.Despawn(Node);
        }
    }

    protected override void OnEnable()
    {
        _deSpawn = false;
        particle.Clear();
        particle.Play();
    }

    // The tree is being switched off around it, or it is only changing parents; which one shows a step later.
    protected override void OnDisable() => Tween.Delay(0, () =>
    {
        if (!IsActiveAndEnabled)
        {
            OnParticleStopped();
        }
    }).SetTarget(this);
}
