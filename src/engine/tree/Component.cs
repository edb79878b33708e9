using System.Collections;

namespace Pebblix.Engine;

/// <summary>Behaviour attached to a node, called by the stage as the node lives.</summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private Dictionary<string, Routine>? _repeatingCalls;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a node.");

    /// <summary>The component's own switch. Switching it off leaves its routines running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                _node?.InvalidateReach();
            }

            Reconcile();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>False until the component has been added to a node.</summary>
    internal bool IsAttached => _node is not null;

    /// <summary>The component's place in the stage's list of frame listeners, or -1.</summary>
    internal int FrameSlot { get; set; } = -1;

    /// <summary>Whether a routine may have to be stopped when the node is deactivated.</summary>
    internal bool HasStartedRoutines { get; set; }

    /// <summary>Runs a routine's first step at once. It ends when the node is deactivated; see <see cref="Wait"/>.</summary>
    public Routine StartRoutine(IEnumerator steps) => Stage.Current.Routines.Start(this, steps, needsActiveNode: true);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Stage.Current.Routines.StopAll(this);

    /// <summary>Calls an action after a delay and then at a period, in scaled time, also while the node is inactive.</summary>
    public void StartRepeating(string name, Action action, float delay, float period)
    {
        CancelRepeating(name);
        _repeatingCalls ??= [];
        _repeatingCalls[name] = Stage.Current.Routines.Start(this, Repeat(action, delay, period), needsActiveNode: false);
    }

    public bool IsRepeating(string name) => _repeatingCalls?.GetValueOrDefault(name) is { IsRunning: true };

    public void CancelRepeating(string name) => _repeatingCalls?.GetValueOrDefault(name)?.Stop();

    /// <summary>Destroys this component alone; its node stays.</summary>
    public void Destroy()
    {
        End();
        _node?.Remove(this);
    }

    /// <summary>Called once, when the node is first active on the stage.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first frame in which the component is enabled.</summary>
    protected virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called after every component's frame, the routines and the tweens.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only if <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>The node's size changed. Called on detached and inactive nodes too.</summary>
    protected internal virtual void OnResized()
    {
    }

    /// <summary>A child came, went, was reordered, switched or resized. Called on detached and inactive nodes too.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    internal void Attach(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} already belongs to {_node.Path}.");

    /// <summary>Makes the callbacks that the present state calls for. Any of them may change that state again.</summary>
    internal void Reconcile()
    {
        if (_node is null)
        {
            return;
        }

        if (!_created && !IsDestroyed && _node.ActiveInTree)
        {
            _created = true;
            Faults.Guard(this, static component => component.OnCreate());
        }

        if (HasStartedRoutines && !_node.ActiveInTree)
        {
            StopAllRoutines();
        }

        var shouldRun = _enabled && !IsDestroyed && _node.ActiveInTree;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Stage.Current.Listeners.Add(this, needsStart: !_started);
            Faults.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Stage.Current.Listeners.Remove(this);
            Faults.Guard(this, static component => component.OnDisable());
        }
    }

    internal bool HasStarted => _started;

    internal void EnsureStarted()
    {
        if (!_started && IsActiveAndEnabled)
        {
            _started = true;
            Faults.Guard(this, static component => component.OnStart());
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Reconcile();
        if (_created)
        {
            Faults.Guard(this, static component => component.OnDestroy());
        }
    }

    private static IEnumerator Repeat(Action action, float delay, float period)
    {
        var pause = Wait.Seconds(period);
        yield return Wait.Seconds(delay);
        while (true)
        {
            Faults.Guard(action);
            yield return pause;
        }
    }
}
