/*
 * Checks three pools: the general one, the one for game events that can ready copies ahead, and
 * the polling one for audio. Copies are compared by identity, which shows whether a spawn reused
 * one or built another. Where a copy hangs and whether it is active show if it is in use or
 * waiting; in the general pool, waiting copies hang under the pool's own node.
 */
using ORVGameEvent.ObjectPool;
using Pebblix.Frame;

namespace Pebblix.Tests.Frame;

public sealed class PoolTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly Template _dot = new("Dot", () => new Node());

    private static GPoolManager Pool => GPoolManager.Ins;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_copy_returned_last_is_reused_first_and_never_handed_out_twice()
    {
        var parent = Scenes.Add(new Node());
        var (first, second) = (Pool.Spawn(_dot, parent), Pool.Spawn(_dot, parent));
        Pool.Despawn(first);
        Pool.Despawn(second);
        // If the second return were stored as well, both spawns below would hand out the same
        // copy.
        Pool.Despawn(second);
        Assert.Equal((false, Pool.Node), (second.ActiveSelf, second.Parent));
        Assert.Equal([second, first], new[] { Pool.Spawn(_dot, parent), Pool.Spawn(_dot, parent) });
        Assert.Equal((true, parent), (second.ActiveInTree, second.Parent));
    }

    [Fact]
    public void Despawning_all_leaves_strangers_alone_and_destroyed_copies_are_not_reused()
    {
        var stranger = Scenes.Add(new Node());
        var (dot, line) = (Pool.Spawn(_dot, stranger), Pool.Spawn(new Template("Line", () => new Node()), stranger));
        // The stranger did not come from the pool and must be left active; hiding it would also
        // hide the line, its child, and fail the next assertion.
        Pool.Despawn(stranger);
        Pool.DespawnAll(_dot);
        Assert.Equal((false, true), (dot.ActiveInTree, line.ActiveInTree));
        // The dot is waiting in the pool when it is destroyed, so the next spawn has to pass over
        // it and build another.
        dot.Destroy();
        Assert.True(Pool.Spawn(_dot, stranger).ActiveInTree);
        Pool.DespawnEverything();
        Assert.Empty(stranger.Children);
    }

    [Fact]
    public void A_copy_keeps_its_world_size_in_the_world_and_its_local_size_on_a_canvas()
    {
        var canvas = Scenes.Add(Canvas.Create("Canvas", 0));
        // This trip into the pool and back takes the copy off the canvas and onto it again, which
        // must not alter its local scale.
        Pool.Despawn(Pool.Spawn(_dot, canvas));
        Assert.Equal(Vector2.One, Pool.Spawn(_dot, canvas).Scale);
        // Under a parent scaled by 2, a world scale of 1 means that the copy's local scale has
        // become 0.5.
        Assert.Equal(Vector2.One, Pool.Spawn(_dot, Scenes.Add(new Node().Scaled(2))).WorldScale);
    }

    [Fact]
    public void A_copy_readied_ahead_waits_hidden_where_it_will_show_and_is_the_one_that_the_next_spawn_hands_out()
    {
        var pool = GameEventObjectPool.Instance;
        // Two parents tell the steps apart: readying puts the copy under the layer, spawning moves
        // it to the container.
        var (layer, container) = (Scenes.Add(new Node()), Scenes.Add(new Node()));
        var used = pool.Spawn(_dot, container);
        pool.Despawn(used);

        // The copy that waited is readied, once however often it is asked for, and no other is built.
        var ready = pool.Ready(_dot, layer);
        Assert.Equal((used, layer, false), (ready, ready.Parent, ready.ActiveSelf));
        Assert.Same(ready, pool.Ready(_dot, layer));
        Assert.Same(ready, pool.Spawn(_dot, container));
        Assert.Equal((container, true), (ready.Parent, ready.ActiveInTree));

        // With none waiting, one is built, hidden; a spawn hands it out rather than building another.
        var built = pool.Ready(_dot, layer);
        Assert.NotSame(ready, built);
        Assert.Equal((layer, false), (built.Parent, built.ActiveSelf));
        Assert.Same(built, pool.Spawn(_dot, container));
    }

    [Fact]
    public void An_effect_returns_itself_each_time_it_has_played_out()
    {
        var burst = new Template("Burst", () =>
            new Node().Add(new ParticleEmitter(new() { Burst = 3 })).Add(new DespawnParticleCallback()));
        // The second round shows that a reused copy plays and returns again.
        for (var round = 0; round < 2; round++)
        {
            var copy = Pool.Spawn(burst, parent: null);
            _stage.Run(0.9f);
            Assert.True(copy.ActiveInTree);
            _stage.Run(0.2f);
            // Exactly one child also proves the reuse: had the second round built a new copy, two
            // would be waiting here.
            Assert.Equal([copy], Pool.Node.Children);
        }
    }

    [Fact]
    public void A_polling_pool_reclaims_an_idle_component_only_in_a_later_frame()
    {
        var pool = new AudioPooling(new Template("Speaker", () => new Node().Add(new Speaker(new SoundClip("beep", new float[100], 100)))));
        // Neither speaker plays yet, but one handed out in this frame must not be taken for idle
        // and given out again.
        var (busy, idle) = (pool.Spawn(), pool.Spawn());
        Assert.NotSame(busy, idle);
        busy.Play();
        _stage.Step();
        // A frame later the playing speaker is passed over and the silent one is handed out again.
        Assert.Same(idle, pool.Spawn());
    }
}
