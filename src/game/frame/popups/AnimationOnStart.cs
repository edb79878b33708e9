namespace Pebblix.Frame;

/// <summary>Pops a panel and its parts in whenever its object is enabled.</summary>
public sealed class AnimationOnStart(Node moveablePanel, IReadOnlyList<Node> parts) : Component
{
    public float durationIn { get; init; } = PopShape.DefaultSeconds;

    public float durationOut { get; init; } = PopShape.DefaultSeconds;

    public void Open(bool animated)
    {
        if (animated)
        {
            PopShape.Nudge.Play(moveablePanel, parts, durationIn, durationOut);
        }
    }

    protected override void OnEnable() => Open(animated: true);
}
