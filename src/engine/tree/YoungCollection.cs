namespace Pebblix.Engine;

/// <summary>Has the young objects collected once a scene that follows another has started, while its change still takes its time.</summary>
/// <remarks>
/// Everything that a run builds up to its second scene, and that scene itself, is young until collections carry it on to the old
/// generation, megabytes of it. Left to the collector, the two collections that carry it fall wherever the young generation
/// happens to fill, in the first levels, and each takes a frame and more there. A scene change already costs frames, which
/// whatever covers it hides: the youngest generation is collected in the step after the scene's start, and the middle one, which
/// what survived now stands in, in the step after that, each a step of its own.
/// </remarks>
internal sealed class YoungCollection
{
    private const int StepsAfterComingAlive = 2;
    private const int YoungestGeneration = 0;
    private const int MiddleGeneration = 1;

    private int _step = -1;

    /// <summary>What collects a generation and those younger. The collector goes further only where an older one is due, as it
    /// would in the next collection anyway.</summary>
    internal Action<int> Collect { get; set; } =
        static generation => GC.Collect(generation, GCCollectionMode.Forced, blocking: false, compacting: false);

    /// <summary>Called at the top of each step.</summary>
    public void Step()
    {
        if (_step < 0)
        {
            return;
        }

        var generation = ++_step - StepsAfterComingAlive;
        if (generation >= YoungestGeneration)
        {
            Collect(generation);
        }

        if (generation >= MiddleGeneration)
        {
            _step = -1;
        }
    }

    public void SceneCameAlive() => _step = 0;
}
