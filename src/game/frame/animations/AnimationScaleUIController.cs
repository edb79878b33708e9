namespace Pebblix.Frame;

/// <summary>Pops a list of parts in by scale, and shrinks them away.</summary>
public sealed class AnimationScaleUIController(params IReadOnlyList<Node> m_ListAnimation) : Component
{
    private const float PeakScale = 1.2f;

    public float m_MoveSpeed { get; set; } = 0.2f;

    public void init() => ForEachPart(part => part.SetScale(0));

    public void onAnimation() =>
        ForEachPart(part => Tween.Sequence(this).Append(part.ScaleTo(PeakScale, m_MoveSpeed)).Append(part.ScaleTo(1, m_MoveSpeed)));

    public void close() => ForEachPart(part => part.ScaleTo(0, m_MoveSpeed).SetTarget(this));

    // A pop that is still playing would otherwise bring back the parts that are being closed.
    private void ForEachPart(Action<Node> animate)
    {
        this.KillTweens();
        foreach (var part in m_ListAnimation)
        {
            animate(part);
        }
    }
}
