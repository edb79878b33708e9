using Pebblix.UiKit;

namespace Pebblix.Assembling;

/// <summary>The scene in which the game is played. Each area adds its objects in a file of its own.</summary>
/// <remarks>
/// The scene is built detached, while the start-up screen runs, so constructors and layouts must not use its singletons. An object
/// that another area needs is a property that builds it on first use (<c>field ??= …</c>), which makes the order of assembly free.
/// </remarks>
internal sealed partial class MainScene
{
    /// <summary>Always active, and created before the rest.</summary>
    private Node Managers { get; } = new("Managers");

    /// <summary>The home screen's tree. The home screen shows either this or <see cref="Level"/>.</summary>
    private Node Home { get; } = new("Home");

    /// <summary>The level's tree, in world units: the board and the level's canvases.</summary>
    private Node Level { get; } = new Node("Level").Inactive();

    /// <summary>Canvases that show above both trees.</summary>
    private Node Overlays { get; } = new("Overlays");

    private Node PopupCanvas { get; } = Canvas.Create("Popups", Layers.Popups);

    private PopupController PopupRegistry { get; } = new();

    /// <summary>Assembles one area in each step, so that no frame of the start-up screen waits for the whole scene.</summary>
    public static IEnumerable<Node?> Build()
    {
        var scene = new MainScene();
        Action[] areas =
        [
            scene.AssembleFrame,
            scene.AssembleServices,
            scene.AssembleBoard,
            scene.AssembleScreens,
            scene.AssembleLevelPopups,
            scene.AssembleRewards,
            scene.AssembleShop,
            scene.AssembleChests,
            scene.AssembleGameEvents,
            scene.AssembleWeeklyChallenge,
            scene.AssembleSocialScreens,
            scene.AssembleTeams,
            scene.AssembleMiniGames,
        ];
        foreach (var assemble in areas)
        {
            assemble();
            yield return null;
        }

        yield return scene.Managers;
        yield return scene.Home;
        yield return scene.Level;
        yield return scene.PopupCanvas;
        yield return scene.Overlays;
    }

    private T AddManager<T>(T manager)
        where T : Component
    {
        Managers.With(new Node(typeof(T).Name).Add(manager));
        return manager;
    }

    /// <summary>Puts a popup's layout on the popup canvas, hidden, and registers it under its name.</summary>
    private Node AddPopup(PopupController.PopupName name, Node popup)
    {
        PopupCanvas.With(popup.Inactive());
        PopupRegistry.Register(name, popup.Require<GamePopup>());
        return popup;
    }
}
