/*
 * Instance returns the live component, or has Obtain find one in the scenes or create it on a new
 * node, and Scenes.Keep receives that node.
 */
namespace ZeltorAssetBundle;

/// <summary>Base of a component that is found or made on first use and survives scene loads.</summary>
public abstract class SingletonPersistentAutoCreate<T> : Component
    where T : SingletonPersistentAutoCreate<T>, new()
{
    private static T? _instance;

    public static T Instance => Registered ?? (_instance = Obtain());

    /// <summary>
    /// A destroyed instance counts as none, so the next use of Instance obtains another.
    /// </summary>
    private static T? Registered => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreate()
    {
        // Obtain assigns _instance only after it returns, so a component it creates is not taken
        // for a duplicate.
        if (Registered is not null)
        {
            Node.Destroy();
        }
    }

    private static T Obtain()
    {
        var name = typeof(T).Name;
        Log.Info($"Don't have {name} on Scene");
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Info($"There is more than one {name} in the scene.");
        }

        return Scenes.Keep(found.FirstOrDefault()?.Node ?? new Node(name).Add(new T())).Require<T>();
    }
}
