using System.Reflection;

namespace Pebblix.Engine;

/// <summary>The enabled components that want frame callbacks, in the order in which they were enabled.</summary>
internal sealed class FrameListeners
{
    private static readonly Dictionary<Type, bool> ListensByType = [];

    private readonly List<Component?> _slots = [];
    private readonly Queue<Component> _unstarted = new();
    private int _heldInFrame = -1;

    public void Add(Component component, bool needsStart)
    {
        if (needsStart)
        {
            _unstarted.Enqueue(component);
        }

        if (Listens(component.GetType()))
        {
            component.FrameSlot = _slots.Count;
            _slots.Add(component);
        }
    }

    public void Remove(Component component)
    {
        if (component.FrameSlot >= 0)
        {
            _slots[component.FrameSlot] = null;
            component.FrameSlot = -1;
        }
    }

    /// <summary>Leaves the components that are still to start, and those enabled in the rest of this step, for the next.</summary>
    public void HoldStarts() => _heldInFrame = Time.FrameCount;

    public void RunStarts()
    {
        while (_heldInFrame != Time.FrameCount && _unstarted.TryDequeue(out var component))
        {
            component.EnsureStarted();
        }
    }

    public void RunFrame() => Run(static component => component.OnFrame());

    public void RunLateFrame() => Run(static component => component.OnLateFrame());

    private static bool Listens(Type type)
    {
        if (!ListensByType.TryGetValue(type, out var listens))
        {
            listens = ListensByType[type] = Overrides(type, nameof(Component.OnFrame)) || Overrides(type, nameof(Component.OnLateFrame));
        }

        return listens;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    // A component enabled during the pass waits for the next one, and one whose start is held has no frame before it.
    private void Run(Action<Component> callback)
    {
        RunStarts();
        Compact();
        for (int i = 0, count = _slots.Count; i < count; i++)
        {
            if (_slots[i] is { HasStarted: true } component)
            {
                Faults.Guard(component, callback);
            }
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is { } component)
            {
                component.FrameSlot = kept;
                _slots[kept++] = component;
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }
}
