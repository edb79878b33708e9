/*
 * Checks the singleton bases and the dispatcher that brings work to the main thread. The nested
 * classes derive from three bases that differ in who makes the instance and how long it lives:
 * CoreManager is made on demand and outlives scenes, FrameworkManager is made on demand but goes
 * with its scene, and SceneObject has to be placed by hand. Restart marks the start of a new run.
 */
namespace Pebblix.Tests.Frame;

public sealed class SingletonTests : IDisposable
{
    private readonly TestStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_core_manager_is_made_and_initialised_once_and_outlives_the_scene_unlike_a_framework_manager()
    {
        var (core, framework) = (CoreManager.Ins, FrameworkManager.instance);

        Scenes.Register("next", () => []);
        Scenes.Load("next");
        _stage.Step();

        Assert.Same(core, CoreManager.Ins);
        Assert.Equal((1, false), (core.Inits, core.IsDestroyed));
        Assert.False(FrameworkManager.IsInstanceValid());
        Assert.NotSame(framework, FrameworkManager.instance);
    }

    /// <summary>
    /// With two in the scene the first is still taken, but its Init is not called.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_core_manager_in_the_scene_is_taken_where_it_stands_and_initialised_only_when_alone(int count, int inits)
    {
        var screen = Scenes.Add(new Node("Screen").With(Enumerable.Range(0, count).Select(_ => new Node().Add(new CoreManager()))));

        Assert.Same(screen.Children[0], CoreManager.Ins.Node);
        Assert.Equal(inits, CoreManager.Ins.Inits);
    }

    [Fact]
    public void A_destroyed_core_manager_is_not_made_again_until_the_next_run()
    {
        var first = CoreManager.Ins;
        // Unlike a scene change, this bars a new instance for the rest of the run; only the
        // restart lifts that.
        CoreManager.DestroyInstance();

        Assert.Null(CoreManager.InstanceOrNull);
        Assert.Null(Scenes.Find<CoreManager>());

        _stage.Restart();
        Assert.NotSame(first, CoreManager.Ins);
    }

    [Fact]
    public void A_looked_up_singleton_is_never_made_but_is_found_while_hidden()
    {
        Assert.Null(SceneObject.InstanceOrNull);
        Assert.Throws<InvalidOperationException>(() => SceneObject.instance);

        // The node is inactive, so the lookup has to search hidden nodes too.
        Scenes.Add(new Node().Inactive().Add(new SceneObject(), out var placed));

        Assert.Same(placed, SceneObject.I);
    }

    [Fact]
    public void Work_from_another_thread_runs_in_order_in_the_next_frame_along_with_what_it_enqueues()
    {
        // Fetched here, so that the dispatcher exists before the other thread uses it.
        var dispatcher = MainThreadDispatcher.instance;
        var ran = new List<(string, int)>();
        void Note(string name) => ran.Add((name, Environment.CurrentManagedThreadId));
        var other = new Thread(() =>
        {
            // The outer action queues the nested one while the queue is being worked off, so it
            // lands behind "second" yet still runs in the same frame.
            dispatcher.Enqueue(() => dispatcher.Enqueue(() => Note("nested")));
            dispatcher.Enqueue(() => Note("first"));
            dispatcher.Enqueue(() => Note("second"));
        });
        other.Start();
        other.Join();
        // All three calls have returned by now, and an empty list shows that Enqueue ran nothing
        // on the calling thread.
        Assert.Empty(ran);

        _stage.Step();

        var main = Environment.CurrentManagedThreadId;
        Assert.Equal([("first", main), ("second", main), ("nested", main)], ran);
    }

    public sealed class CoreManager : SingletonMono<CoreManager>
    {
        public int Inits { get; private set; }

        public override void Init() => Inits++;
    }

    public sealed class FrameworkManager : Molvar.SingletonMono<FrameworkManager>;

    public sealed class SceneObject : MonoSingleton<SceneObject>;
}
