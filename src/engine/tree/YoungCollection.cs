namespace Pebblix.Engine;

/// <summary>Has the young objects collected once a scene that follows another has started, while its change still takes its time.</summary>
/// <remarks>
/// Everything that a run builds up to its second scene, and that scene itself, is young until a collection carries it on. Left
/// to the collector, that collection falls wherever the young generation happens to fill, in the first level or so, and carrying
/// megabytes of survivors it takes a frame and more there. A scene change already costs frames, which whatever covers it hides.
/// </remarks>
internal sealed class YoungCollection
{
    // The scene comes alive in one step and starts in the next; the collection has a step of its own after both.
    private const int StepsAfterComingAlive = 2;

    private int _stepsLeft;

    /// <summary>What collects: the young generations only, and a full collection that they may lead to goes on in the background.</summary>
    internal Action Collect { get; set; } = static () => GC.Collect(0, GCCollectionMode.Forced, blocking: false, compacting: false);

    /// <summary>Called at the top of each step.</summary>
    public void Step()
    {
        if (_stepsLeft > 0 && --_stepsLeft == 0)
        {
            Collect();
        }
    }

    public void SceneCameAlive() => _stepsLeft = StepsAfterComingAlive;
}
