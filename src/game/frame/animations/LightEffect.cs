/*
 * Moves its node to a new random spot each time a real-time counter passes loopTime, and plays one
 * swell and fade there.
 */
namespace OrvaneLibs;

/// <summary>A twinkle that swells and fades at a random spot near its place, every few seconds.</summary>
public sealed class LightEffect : Component
{
    private const float LongestLoopFactor = 1.5f;

    private float timeCounter;
    private Vector2 originalPos;

    public float randomRange { get; set; } = 15;

    public float minSize { get; set; } = 0.5f;

    public float maxSize { get; set; } = 1;

    public float duration { get; set; } = 0.7f;

    public float loopTime { get; set; } = 2;

    protected override void OnStart()
    {
        Node.SetScale(0);
        // The default of 2 becomes a wait between 2 and 3 seconds, and the random starting count
        // keeps several lights out of step.
        loopTime = Chance.Range(loopTime, loopTime * LongestLoopFactor);
        timeCounter = Chance.Range(0, loopTime);
        originalPos = Node.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        timeCounter += Time.UnscaledDelta;
        if (timeCounter <= loopTime)
        {
            return;
        }

        timeCounter = 0;
        Node.KillTweens();
        Node.SetScale(0);
        // Offset from the recorded place, not the last spot, so the twinkle does not wander off.
        Node.AnchoredPosition = originalPos + randomRange * new Vector2(Chance.Value, Chance.Value);
        // Up and back take 1.4 seconds by default; a loopTime shorter than that would cut the fade
        // off.
        Node.ScaleTo(Chance.Range(minSize, maxSize), duration).SetLoops(2, LoopMode.Yoyo).SetRealTime();
    }
}
