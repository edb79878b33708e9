namespace ORVGameEvent.WeeklyChallenge;

/// <summary>Tells an effect that the emitter on this node has stopped.</summary>
public sealed class UiEffectCallback(UiEffect uiEffect) : Component
{
    protected override void OnCreate() => Node.Require<ParticleEmitter>().Stopped += uiEffect.OnParticleStopped;
}
