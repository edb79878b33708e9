namespace Pebblix.Engine;

/// <summary>Loads scenes, and adds to and searches the one that is running.</summary>
public static class Scenes
{
    /// <summary>The name of the running scene; empty before the first.</summary>
    public static string ActiveName => Stage.Current.Scenes.ActiveName;

    /// <summary>Names a function that builds a scene's top objects, detached. They all come alive together.</summary>
    /// <remarks>It is called in the step after the load was asked for. A null that it yields lets the next step go on building.</remarks>
    public static void Register(string name, Func<IEnumerable<Node?>> build) => Stage.Current.Scenes.Register(name, build);

    /// <summary>Builds a scene over the next steps, one top object or pause in each, then replaces the running one with it.</summary>
    /// <remarks>The first scene of a run is built in a single step.</remarks>
    public static SceneLoad Load(string name, bool allowActivation = true) => Stage.Current.Scenes.Load(name, allowActivation);

    /// <summary>Puts an object at the top of the running scene.</summary>
    public static Node Add(Node node)
    {
        node.SetParent(Stage.Current.Root);
        return node;
    }

    /// <summary>Moves an object to the top of the tree and lets it survive scene loads.</summary>
    public static Node Keep(Node node)
    {
        Stage.Current.Scenes.Keep(node);
        node.SetParent(Stage.Current.Root, keepWorldPlace: true);
        return node;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => Stage.Current.Root.GetInChildren<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Stage.Current.Root.GetAllInChildren<T>(includeInactive);
}
