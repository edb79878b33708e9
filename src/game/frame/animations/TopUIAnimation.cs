namespace Pebblix.Frame;

/// <summary>Drops its node in from above when it starts.</summary>
public sealed class TopUIAnimation : Component
{
    private const float Height = 2.5f;

    public float m_MoveSpeed { get; set; } = 0.5f;

    public void Action()
    {
        this.CompleteTweens();
        DropIn.Play(Node, Node.Position.Y, Height, m_MoveSpeed).SetTarget(this);
    }

    protected override void OnStart() => Action();
}
