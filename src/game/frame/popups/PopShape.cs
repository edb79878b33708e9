namespace Pebblix.Frame;

/// <summary>How a panel pops in: from one scale to a peak and back to 1, with its parts following a beat later.</summary>
internal sealed record PopShape(float Start, float Peak)
{
    public const float DefaultSeconds = 0.2f;
    public const float DimAlpha = 0.98f;

    public static readonly PopShape Grow = new(0.6f, 1.1f);
    public static readonly PopShape Nudge = new(1, 1.05f);

    private const float PartPeak = 1.2f;

    public void Play(Node? panel, IReadOnlyList<Node> parts, float secondsIn, float secondsOut, Action? onPartSettled = null)
    {
        foreach (var part in parts)
        {
            part.SetScale(0);
        }

        panel?.KillTweens();
        panel?.SetScale(Start);
        panel?.ScaleTo(Peak, secondsIn).OnComplete(() =>
        {
            panel.ScaleTo(1, secondsIn);
            foreach (var part in parts)
            {
                part.ScaleTo(PartPeak, secondsIn).OnComplete(() => part.ScaleTo(1, secondsOut).OnComplete(onPartSettled));
            }
        });
    }
}
