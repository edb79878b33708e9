/*
 * Records callbacks and compares their exact order. Probe is a component that writes its name and
 * the callback into the shared list, and Probed wraps one in a node. Tests often clear the list
 * after setting up, so that the expected entries cover only the action under test. The scene tests
 * count steps closely, because a load is spread over several of them: building, swapping, and
 * starting.
 */
namespace Pebblix.Engine.Tests;

/// <summary>The tree: when components hear of their node, faults in callbacks, scene changes and anchors.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly TestStage _stage = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_component_hears_nothing_until_its_node_is_active_on_the_stage_and_then_everything_in_order()
    {
        var node = Probed("a").Inactive();
        // Adding the node to the scene is not enough, since it is inactive itself.
        Scenes.Add(node);
        _stage.Step();
        Assert.Empty(_calls);

        node.SetActive(true);
        // Create and enable come within SetActive, before any step; start waits for the step.
        Assert.Equal(["a create", "a enable"], _calls);

        _stage.Step();
        _stage.Stage.Quit();
        node.Destroy();
        // Quitting sends a pause first, so state saved on pause is also saved on quit. Destroy
        // acts at once, with disable before destroy.
        Assert.Equal(["a create", "a enable", "a start", "a frame", "a late", "a pause", "a quit", "a disable", "a destroy"], _calls);
        Assert.Null(node.Parent);
    }

    [Fact]
    public void Switching_a_parent_switches_only_the_children_that_are_active_themselves()
    {
        var parent = Scenes.Add(new Node().With(Probed("on"), Probed("off").Inactive()));
        // Drops the create and enable entries of "on". Create must not come again when the parent
        // is switched back.
        _calls.Clear();

        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(["on disable", "on enable"], _calls);
    }

    [Fact]
    public void A_node_that_hides_itself_when_created_is_never_enabled()
    {
        Scenes.Add(new Node().Add(new Probe("a", _calls, onCreate: node => node.SetActive(false))).With(Probed("child")));
        _stage.Step();

        // By the time the child's turn comes its parent is inactive, so the child is not even
        // created.
        Assert.Equal(["a create"], _calls);
    }

    [Fact]
    public void A_fault_in_one_callback_is_recorded_and_the_others_still_run()
    {
        // The bad probe writes to a list of its own, so the shared one shows only what its child
        // heard.
        Scenes.Add(new Node().Add(new Probe("bad", [], onCreate: _ => throw new InvalidOperationException("boom"))).With(Probed("a")));

        Assert.Equal(["a create", "a enable"], _calls);
        Assert.Equal("boom", Assert.Single(Faults.Take()).Message);
        Assert.Contains("boom", File.ReadAllText(Path.Combine(_stage.DataFolder, Faults.FileName)));
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_kept_objects_at_once()
    {
        var old = Scenes.Add(new Node());
        var kept = Scenes.Keep(new Node());
        CanvasGroup? seenOnCreate = null;
        Scenes.Register("next", () =>
        [
            new Node().Add(new Probe("first", _calls, onCreate: _ => seenOnCreate = Scenes.Find<CanvasGroup>())),
            new Node().Add(new CanvasGroup()),
        ]);

        var load = Scenes.Load("next", allowActivation: false);
        _stage.Step(10);
        // However many steps pass, the load stops at this progress until activation is allowed.
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        Assert.Empty(_calls);

        load.AllowActivation = true;
        _stage.Step();
        Assert.True(load.IsDone && old.IsDestroyed && !kept.IsDestroyed);
        Assert.NotNull(seenOnCreate);
    }

    [Fact]
    public void A_later_scene_is_built_in_the_steps_after_its_load_as_far_as_one_object_or_pause_in_each()
    {
        Scenes.Register("first", () => [new Node()]);
        Scenes.Load("first");
        _stage.Step();
        var built = new List<string>();
        // An iterator, so its body runs only as far as the stage asks for objects; a null ends the
        // work of that step.
        IEnumerable<Node?> Build()
        {
            built.Add("frame");
            yield return null;
            built.Add("screens");
            yield return new Node("Screens");
        }

        Scenes.Register("next", Build);
        var load = Scenes.Load("next");
        Assert.Empty(built);

        _stage.Step();
        Assert.Equal(["frame"], built);
        _stage.Step();
        Assert.Equal(["frame", "screens"], built);
        // The last object is built, but the swap takes one more step.
        Assert.False(load.IsDone);

        _stage.Step();
        Assert.True(load.IsDone);
        Assert.NotNull(_stage.Stage.Root.Find("Screens"));
    }

    [Fact]
    public void A_scene_that_follows_another_starts_in_the_step_after_it_comes_alive_while_what_was_kept_plays_on()
    {
        Scenes.Register("first", () => [Probed("first")]);
        Scenes.Load("first");
        _stage.Step();
        // The very first scene is built, swapped in and started in a single step, as there is
        // nothing on show to keep smooth.
        Assert.Equal(["first create", "first enable", "first start", "first frame", "first late"], _calls);

        Scenes.Keep(Probed("kept"));
        Scenes.Register("next", () => [Probed("next")]);
        Scenes.Load("next");
        _stage.Step();
        // The step before this built the new scene's one object; the next one swaps the scenes.
        _calls.Clear();

        _stage.Step();
        // The old scene goes before the new one is created. The new node gets no start or frame
        // here, so the costly swap is not also burdened with its first frame.
        Assert.Equal(["first disable", "first destroy", "next create", "next enable", "kept frame", "kept late"], _calls);

        _calls.Clear();
        _stage.Step();
        // Start comes before the frame callbacks of all nodes, including the older kept one.
        Assert.Equal(["next start", "kept frame", "next frame", "kept late", "next late"], _calls);
    }

    [Fact]
    public void The_young_generations_are_collected_in_the_two_steps_after_a_following_scene_has_started_and_never_for_the_first()
    {
        // Replaces the real collection with a mark in the list, so its place among the callbacks
        // can be checked.
        _stage.Stage.YoungCollection.Collect = generation => _calls.Add($"collect {generation}");
        Scenes.Register("first", () => [Probed("first")]);
        Scenes.Load("first");
        _stage.Step(3);
        Assert.DoesNotContain(_calls, call => call.StartsWith("collect", StringComparison.Ordinal));

        Scenes.Register("next", () => [Probed("next")]);
        Scenes.Load("next");
        // These three steps build, swap in and start the scene, so collection is due only after
        // them.
        _stage.Step(3);
        Assert.Equal(["next start", "next frame", "next late"], _calls[^3..]);
        Assert.DoesNotContain(_calls, call => call.StartsWith("collect", StringComparison.Ordinal));

        _calls.Clear();
        _stage.Step(2);
        // One generation is collected per step, ahead of the frame callbacks.
        Assert.Equal(["collect 0", "next frame", "next late", "collect 1", "next frame", "next late"], _calls);

        _calls.Clear();
        _stage.Step(120);
        Assert.DoesNotContain(_calls, call => call.StartsWith("collect", StringComparison.Ordinal));
    }

    [Fact]
    public void Anchored_children_follow_their_parents_size_and_reparenting_can_keep_the_world_place()
    {
        var canvas = Canvas.Create("Canvas", 0).With(
            new Node().Stretched(40).Out(out var panel).With(new Node().Sized(100, 60).Docked(Anchor.TopRight).Out(out var corner)));
        // The canvas is 1080 by 1920, and 40 is taken off each side.
        Assert.Equal(new Vector2(1000, 1840), panel.Size);

        canvas.Width = 880;
        // The panel is now 800 wide without a step having run. Its top right corner is (400, 920),
        // and the docked node's position lies right there, so docking sets the pivot as well as
        // the anchor.
        Assert.Equal(0, Vector2.Distance(new Vector2(400, 920), corner.ViewPosition), 0.01);

        var before = corner.WorldRect;
        corner.SetParent(new Node().At(3, 1).Scaled(2), keepWorldPlace: true);
        // The new parent is moved and doubled in scale, so the node has to change its own place
        // and scale for both corners to stay.
        Assert.Equal(0, Vector2.Distance(before.Min, corner.WorldRect.Min) + Vector2.Distance(before.Max, corner.WorldRect.Max), 0.001);
    }

    private Node Probed(string name) => new Node(name).Add(new Probe(name, _calls));

    private sealed class Probe(string name, List<string> calls, Action<Node>? onCreate = null) : Component
    {
        protected override void OnCreate()
        {
            calls.Add($"{name} create");
            // Runs after the entry is written, so the creation is on record even when this
            // callback throws or hides the node.
            onCreate?.Invoke(Node);
        }

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected internal override void OnFrame() => calls.Add($"{name} frame");

        protected internal override void OnLateFrame() => calls.Add($"{name} late");

        protected internal override void OnPause(bool paused) => calls.Add($"{name} pause");

        protected internal override void OnQuit() => calls.Add($"{name} quit");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
