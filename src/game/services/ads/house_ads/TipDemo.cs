namespace Pebblix.Services;

/// <summary>Plays a tip's move over and over: the hand draws the chain, and the prize pops up at its end.</summary>
internal sealed class TipDemo(IReadOnlyList<Node> chain, IReadOnlyList<Node> links, Node prize, Node hand) : Component
{
    // The whole move fits into the shortest ad.
    private const float LeadSeconds = 0.15f;
    private const float DrawSeconds = 1.1f;
    private const float PopSeconds = 0.3f;
    private const float LoopSeconds = 2.5f;
    private const float LinkedScale = 1.1f;

    private float _time;

    protected override void OnCreate() => Pose();

    protected override void OnFrame()
    {
        _time = (_time + Time.UnscaledDelta) % LoopSeconds;
        Pose();
    }

    private void Pose()
    {
        var drawn = Math.Clamp((_time - LeadSeconds) / DrawSeconds, 0, 1) * links.Count;
        for (var i = 0; i < links.Count; i++)
        {
            links[i].Scale = new Vector2(Math.Clamp(drawn - i, 0, 1), 1);
        }

        // Backwards, since a loop ends on the dot that it began with.
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            chain[i].SetScale(drawn >= i ? LinkedScale : 1);
        }

        var link = Math.Min((int)drawn, links.Count - 1);
        var popped = Math.Clamp((_time - LeadSeconds - DrawSeconds) / PopSeconds, 0, 1);
        hand.AnchoredPosition = Vector2.Lerp(chain[link].AnchoredPosition, chain[link + 1].AnchoredPosition, drawn - link);
        hand.SetScale(1 - popped);
        prize.SetScale(popped + 0.5f * MathF.Sin(popped * MathF.PI));
        if (popped > 0)
        {
            chain[^1].SetScale(1 - popped);
        }
    }
}
