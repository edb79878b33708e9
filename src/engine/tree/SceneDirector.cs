namespace Pebblix.Engine;

/// <summary>Builds the scene that is being loaded and swaps it for the running one.</summary>
internal sealed class SceneDirector
{
    private readonly Dictionary<string, Func<IEnumerable<Node?>>> _builders = [];
    private readonly HashSet<Node> _kept = [];
    private SceneLoad? _loading;

    public string ActiveName { get; private set; } = "";

    public void Register(string name, Func<IEnumerable<Node?>> build) => _builders[name] = build;

    public void Keep(Node node) => _kept.Add(node);

    public SceneLoad Load(string name, bool allowActivation)
    {
        var build = _builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));
        return _loading = new SceneLoad(name, build) { AllowActivation = allowActivation };
    }

    /// <summary>Builds on, and answers whether a scene that follows another came alive.</summary>
    public bool Advance(Node root)
    {
        if (_loading is not { } load)
        {
            return false;
        }

        while (load.Progress < SceneLoad.ReadyProgress)
        {
            Faults.Guard(load, static building => building.BuildNext());

            // The first scene is built in one step, since there is nothing to show meanwhile.
            if (ActiveName != "")
            {
                break;
            }
        }

        if (load is not { Progress: >= SceneLoad.ReadyProgress, AllowActivation: true })
        {
            return false;
        }

        var follows = ActiveName != "";
        _loading = null;
        Activate(load, root);
        return follows;
    }

    private void Activate(SceneLoad load, Node root)
    {
        foreach (var node in root.Children.Except(_kept).ToArray())
        {
            node.Destroy();
        }

        _kept.RemoveWhere(node => node.IsDestroyed);
        ActiveName = load.Name;
        load.Progress = 1;
        root.AdoptTogether(load.Built);
    }
}
