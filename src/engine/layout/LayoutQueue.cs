namespace Pebblix.Engine;

/// <summary>The enabled layouts that are out of date.</summary>
internal sealed class LayoutQueue
{
    // One layout can upset another through anchors. Two that upset each other must not hang the step.
    private const int MostRounds = 8;

    private readonly Queue<LayoutComponent> _waiting = new();
    private bool _running;

    public void Add(LayoutComponent layout) => _waiting.Enqueue(layout);

    public void Run()
    {
        if (_running)
        {
            return;
        }

        _running = true;
        for (var round = 0; round < MostRounds && _waiting.Count > 0; round++)
        {
            for (var left = _waiting.Count; left > 0; left--)
            {
                if (_waiting.Dequeue() is { IsStale: true, IsActiveAndEnabled: true } layout)
                {
                    Faults.Guard(layout.Node, static node => Layout.Resolve(Layout.TopOf(node)));
                }
            }
        }

        _running = false;
    }
}
