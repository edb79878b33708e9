namespace Pebblix.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a built scene waits while its activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Func<IEnumerable<Node?>> _build;
    private readonly List<Node> _built = [];
    private IEnumerator<Node?>? _building;

    internal SceneLoad(string name, Func<IEnumerable<Node?>> build) => (Name, _build) = (name, build);

    public string Name { get; }

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal IReadOnlyList<Node> Built => _built;

    /// <summary>Builds up to the next top object, or up to a pause, where the build yields null.</summary>
    internal void BuildNext()
    {
        // A build that is not lazy does all its work here, in a step, and not in the call that asked for the load.
        _building ??= _build().GetEnumerator();
        if (!_building.MoveNext())
        {
            Progress = ReadyProgress;
        }
        else if (_building.Current is { } built)
        {
            _built.Add(built);

            // How many objects are left is unknown, so each one covers a share of the remaining way.
            Progress = ReadyProgress * _built.Count / (_built.Count + 2);
        }
    }
}
