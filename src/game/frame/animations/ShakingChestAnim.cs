/*
 * Supplies a rotation punch as the cycle of LoopingAnim. DoDynamicAnim must be called to begin;
 * with the defaults a rattle then starts every 3.5 seconds, and StopDynamicAnim lets the current
 * one finish.
 */
namespace Pebblix.Frame;

/// <summary>Rattles its node every few seconds.</summary>
public sealed class ShakingChestAnim() : LoopingAnim(pause: 3)
{
    public float shakeDuration { get; set; } = 0.5f;

    /// <summary>Degrees.</summary>
    public float shakeVector { get; set; } = 12;

    public int shakeVibrato { get; set; } = 10;

    public float shakeElasticity { get; set; } = 1;

    public void DoDynamicAnim() => StartLoop();

    public void RecursiveRotation() => RunCycle();

    public void StopDynamicAnim() => isAnim = false;

    protected override Tween PlayCycle() => Node.PunchRotation(shakeVector, shakeDuration, shakeVibrato, shakeElasticity);
}
