namespace Pebblix.Economy;

/// <summary>Rocks a key from side to side for as long as it is shown.</summary>
public sealed class KeyShake(Node keyShake) : Component
{
    private const float Degrees = 10;
    private const float SwingSeconds = 1.5f;

    public Node Key => keyShake;

    public void KillInitAnimationKey() => this.KillTweens();

    protected override void OnEnable() =>
        keyShake.Rotated(-Degrees).RotateTo(Degrees, SwingSeconds)
            .SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopMode.Yoyo).SetTarget(this);

    protected override void OnDisable() => KillInitAnimationKey();
}
