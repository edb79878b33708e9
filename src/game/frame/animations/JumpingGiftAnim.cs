namespace Pebblix.Frame;

/// <summary>Makes a gift's icon hop again and again.</summary>
public sealed class JumpingGiftAnim(Node imageRectTransform) : LoopingAnim(pause: 1.5f)
{
    private const float Height = 15;

    private float posY = imageRectTransform.AnchoredPosition.Y;

    public Vector2 strength { get; set; } = IconJump.DefaultSquash;

    public void DoDynamicAnim() => StartLoop();

    public void RecursivePunchPos() => RunCycle();

    /// <summary>Lets the icon land first.</summary>
    public void StopDynamicAnim() => isAnim = false;

    /// <summary>Snaps the icon to rest.</summary>
    public void StopAnimImdly()
    {
        if (isAnim)
        {
            CutLoop(complete: true);
        }
    }

    protected override Tween PlayCycle() => IconJump.Play(imageRectTransform, strength, posY, Height);

    // An icon that is still in the air is not at its resting height.
    protected override void OnEnable() => posY = IsInCycle ? posY : imageRectTransform.AnchoredPosition.Y;

    protected override void OnDisable() => StopDynamicAnim();
}
