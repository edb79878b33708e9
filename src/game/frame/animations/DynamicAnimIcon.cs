namespace Pebblix.Frame;

/// <summary>Makes an icon leap again and again, starting by itself shortly after it appears.</summary>
public sealed class DynamicAnimIcon(Node m_ImageChest) : LoopingAnim(pause: 1.5f)
{
    private const float Height = 100;
    private const float StartDelay = 0.5f;

    private Tween? startTween;

    // Kept until a leap has landed, so that an icon stopped in the air does not creep upwards.
    private float? _restY;

    public Vector2 strength { get; set; } = IconJump.DefaultSquash;

    public void DoDynamicAnim() => StartLoop();

    public void RecursivePunchPos() => RunCycle();

    public void StopDynamicAnim()
    {
        startTween?.Kill();
        CutLoop(complete: false);
    }

    protected override Tween PlayCycle() =>
        IconJump.Play(m_ImageChest, strength, _restY ??= m_ImageChest.AnchoredPosition.Y, Height).OnComplete(() => _restY = null);

    protected override void OnEnable() => startTween = Tween.Delay(StartDelay, DoDynamicAnim);

    protected override void OnDisable() => StopDynamicAnim();
}
