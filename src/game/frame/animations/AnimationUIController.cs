namespace Pebblix.Frame;

/// <summary>Drops a screen's top bar in from above and lifts its bottom bar in from below, whenever the screen appears.</summary>
public sealed class AnimationUIController(IReadOnlyList<Node> m_TopUI, IReadOnlyList<Node> m_BotUI) : Component
{
    private const float Distance = 2;

    private List<Vector2> m_DefaultVector3Top = [];
    private List<Vector2> m_DefaultVector3Bot = [];
    private bool m_IsFirstShow;
    private int saveVectorFuncVar = 1;

    public float m_MoveSpeed { get; set; } = 0.5f;

    /// <summary>Records where the parts rest. Only the first call counts, and nothing moves before it.</summary>
    public void saveVector()
    {
        if (m_IsFirstShow)
        {
            return;
        }

        m_DefaultVector3Top = RestsOf(m_TopUI);
        m_DefaultVector3Bot = RestsOf(m_BotUI);
        m_IsFirstShow = true;
        Log.Info($"In save vector function: {Node.Name}-{saveVectorFuncVar++}");
    }

    public void action()
    {
        if (!m_IsFirstShow)
        {
            return;
        }

        Log.Info($"In Animation Action funciton!!! {m_DefaultVector3Top.Count} {m_TopUI.Count}");
        this.KillTweens();
        Play(m_TopUI, m_DefaultVector3Top, Distance);
        Play(m_BotUI, m_DefaultVector3Bot, -Distance);
    }

    protected override void OnEnable() => action();

    // Loops, not queries over the points: their iterators would be compiled in the frame that brings the first board up.
    private static List<Vector2> RestsOf(IReadOnlyList<Node> parts)
    {
        var rests = new List<Vector2>(parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            rests.Add(parts[i].AnchoredPosition);
        }

        return rests;
    }

    private void Play(IReadOnlyList<Node> parts, List<Vector2> rests, float startOffset)
    {
        for (var i = 0; i < Math.Min(parts.Count, rests.Count); i++)
        {
            // Kept relative to the parent, which moves when the banner's room is taken back.
            var part = parts[i];
            part.AnchoredPosition = rests[i];
            DropIn.Play(part, part.Position.Y, startOffset, m_MoveSpeed).SetTarget(this);
        }
    }
}
