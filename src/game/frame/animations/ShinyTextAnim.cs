namespace Pebblix.Frame;

/// <summary>Sweeps a glint across a label, between two anchored x positions, for as long as it is enabled.</summary>
public sealed class ShinyTextAnim(Image shinyImage, float fromPos, float toPos, float moveDuration = 0.8f) : LoopingAnim(pause: 2)
{
    public void DoAnim() => StartLoop();

    public void RecursiveAmim() => RunCycle();

    public void StopAnim() => isAnim = false;

    protected override Tween PlayCycle()
    {
        shinyImage.SetAlpha(1);
        return shinyImage.Node.At(fromPos, 0).AnchorMoveXTo(toPos, moveDuration).OnComplete(() => shinyImage.SetAlpha(0));
    }

    protected override void OnEnable() => DoAnim();

    protected override void OnDisable() => StopAnim();
}
