using System.Diagnostics;

namespace Pebblix.Engine;

/// <summary>One running game: the object tree, its time and every engine service. The engine's static classes read it.</summary>
public sealed partial class Stage : IDisposable
{
    internal const int StepsPerSecond = 60;

    private static Stage? s_current;

    private readonly MainThreadContext _mainThread = new();

    /// <summary>Makes a stage, which becomes the current one.</summary>
    public Stage(StageOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        s_current = this;
    }

    /// <summary>Raised at the top of each step; the place to deliver what arrived from outside.</summary>
    public event Action? Stepping;

    /// <summary>Raised after the components have heard of the quit; the place to flush.</summary>
    public event Action? Quitted;

    /// <summary>Raised before any component hears of the quit, for what must happen before the last saves.</summary>
    public event Action? Quitting;

    public static Stage Current => s_current ?? throw new InvalidOperationException("No stage has been made.");

    public StageOptions Options { get; }

    /// <summary>The top of the tree. Its children are the scene's objects.</summary>
    public Node Root { get; } = Node.CreateStageRoot();

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    internal static Stage? CurrentOrNull => s_current;

    internal FrameListeners Listeners { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PhysicsWorld Physics { get; } = new();

    internal SceneDirector Scenes { get; } = new();

    internal YoungCollection YoungCollection { get; } = new();

    internal MessageBus Messages { get; } = new();

    internal InputState Input { get; } = new();

    internal LayoutQueue Layouts { get; } = new();

    internal List<Collider> Colliders { get; } = [];

    internal Insets SafeInsets { get; set; }

    internal Random Random { get; set; }

    internal List<Exception> RecordedFaults { get; } = [];

    internal int FrameCount { get; private set; }

    internal float TimeScale { get; set; } = 1;

    internal double ScaledSeconds { get; private set; }

    internal double RealSeconds => (double)FrameCount / StepsPerSecond;

    // A window catches up by a few steps before it draws; more than these were never one frame, as under a script's waits.
    private const int MostStepsInFrame = 8;

    private double _steppedMilliseconds;
    private int _stepsUndrawn;

    /// <summary>Advances everything by one sixtieth of a second.</summary>
    public void Step()
    {
        var began = Stopwatch.GetTimestamp();
        using var scope = _mainThread.Enter();
        using var timed = new Timed(this, began);
        Writes.Finish();
        FrameCount++;
        ScaledSeconds += (double)TimeScale / StepsPerSecond;
        YoungCollection.Step();

        Faults.Raise(Stepping);
        _mainThread.Drain();

        // A scene that follows another comes alive in one step and starts in the next, as the two together would make a step as
        // long as several frames. The first scene starts at once, as the first picture shows it.
        if (Scenes.Advance(Root))
        {
            Listeners.HoldStarts();
            YoungCollection.SceneCameAlive();
        }

        Listeners.RunStarts();

        Layouts.Run();
        Input.Advance();

        Listeners.RunFrame();
        Physics.Step(Time.Delta);

        // A routine that waits as long as a tween takes must find the tween finished.
        Tweens.Run();
        Routines.Run(endOfFrame: false);

        Layouts.Run();
        Listeners.RunLateFrame();
        Routines.Run(endOfFrame: true);
        Listeners.RunStarts();
        Layouts.Run();
        Renderer.TakeUpArrivals();

        Mixer.Step(Time.UnscaledDelta);
        _preferences?.Step();
    }

    /// <summary>The milliseconds that the steps since it was last asked took, as a drawing asks, if they were those of one frame.</summary>
    internal double TakeSteppedMilliseconds()
    {
        var stepped = _stepsUndrawn <= MostStepsInFrame ? _steppedMilliseconds : 0;
        (_steppedMilliseconds, _stepsUndrawn) = (0, 0);
        return stepped;
    }

    /// <summary>Runs game code between steps, so that what it awaits continues in a step.</summary>
    public void Run(Action action)
    {
        using var scope = _mainThread.Enter();
        action();
    }

    /// <summary>Queues an action for the next step. Any thread may call this.</summary>
    public void Post(Action action) => _mainThread.Post(action);

    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            Broadcast(component => component.OnPause(paused));
            _preferences?.Save();
        }
    }

    public void SetFocused(bool focused) => Broadcast(component => component.OnFocus(focused));

    /// <summary>Tells the components that the game pauses and then that it quits.</summary>
    public void Quit()
    {
        if (HasQuit)
        {
            return;
        }

        SetPaused(true);
        HasQuit = true;
        Faults.Raise(Quitting);
        Broadcast(component => component.OnQuit());
        Faults.Raise(Quitted);
        _preferences?.Save();
    }

    /// <summary>Destroys the tree without a pause or a quit.</summary>
    public void Dispose()
    {
        Root.DestroyChildren();
        Writes.Finish();
    }

    private void Broadcast(Action<Component> callback)
    {
        using var scope = _mainThread.Enter();
        foreach (var component in Root.GetAllInChildren<Component>())
        {
            if (component.IsActiveAndEnabled)
            {
                Faults.Guard(component, callback);
            }
        }
    }

    // Counts a step's time however it ends.
    private readonly struct Timed(Stage stage, long began) : IDisposable
    {
        public void Dispose()
        {
            stage._steppedMilliseconds += Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            stage._stepsUndrawn++;
        }
    }
}
