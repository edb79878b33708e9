namespace Pebblix.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a built scene waits while its activation is held.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly IEnumerator<Node> _building;
    private readonly List<Node> _built = [];

    internal SceneLoad(string name, IEnumerable<Node> objects) => (Name, _building) = (name, objects.GetEnumerator());

    public string Name { get; }

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal IReadOnlyList<Node> Built => _built;

    internal void BuildNext()
    {
        if (_building.MoveNext())
        {
            _built.Add(_building.Current);

            // How many objects are left is unknown, so each one covers a share of the remaining way.
            Progress = ReadyProgress * _built.Count / (_built.Count + 2);
        }
        else
        {
            Progress = ReadyProgress;
        }
    }
}
