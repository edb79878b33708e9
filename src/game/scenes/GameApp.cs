using MiniGames.M06DC;
using Pebblix.Platform;
using Pebblix.Screens;
using Pebblix.Services;
using Pebblix.UiKit;
using TrevinAds.Runtime;

namespace Pebblix.Assembling;

/// <summary>Starts the game on a stage, the same way in the window and under the driver.</summary>
public static class GameApp
{
    public const string StartScene = "start";
    public const string MainScene = "main";
    public const string LevelListScene = "level-list";
    public const string OlderBoardScene = "older-board";
    public const string SocialDemoScene = "social-demo";
    public const string AdvanceDemoScene = "social-demo-advance";

    private static readonly Dictionary<string, Func<IEnumerable<Node?>>> Builders = new()
    {
        [StartScene] = StartupScene.Build,
        [MainScene] = Assembling.MainScene.Build,
        [LevelListScene] = () => [LevelListLayout.Build()],
        [OlderBoardScene] = () => [OlderBoardLayout.Build()],
        [SocialDemoScene] = Assembling.SocialDemoScene.Build,
        [AdvanceDemoScene] = Assembling.AdvanceDemoScene.Build,
    };

    public static IReadOnlyCollection<string> SceneNames => Builders.Keys;

    /// <summary>
    /// The content folders whose pictures a host has parsed ahead (<see cref="Sprite.WarmUp"/>): the art, and the flags that the
    /// leaderboards, the teams and the events show beside players, which the frame that first shows one would otherwise parse:
    /// 6 to 10 ms for the first.
    /// </summary>
    public static IReadOnlyList<string> PictureFolders { get; } = ["art", "third_party/flags"];

    /// <summary>The demonstrations make accounts and write progress, so they keep out of the player's folder.</summary>
    public static string DataFolderName(string gameFolder, string scene) =>
        scene is SocialDemoScene or AdvanceDemoScene ? gameFolder + "-demo" : gameFolder;

    /// <summary>
    /// Reads on another thread the settings that the start-up scene reads in its first step, where the first reading of JSON
    /// costs a good part of the step. A host may call it while it opens its window.
    /// </summary>
    public static Task Prepare() => Task.Run(() =>
    {
        _ = GameSettings.Load<AdjustManagerConfig>(AdjustManagerConfig.Section);
        _ = TrevinSettings.Shipped;
    });

    /// <summary>Connects the backend, registers the scenes and loads the first, which comes alive in the next step.</summary>
    /// <param name="firstPicture">Ends once a window shows its first picture, before which the code is only partly warmed up.</param>
    public static void Start(Stage stage, string firstScene, BackendClientOptions backend, Task? firstPicture = null) => stage.Run(() =>
    {
        Code.WarmUp(firstPicture ?? Task.CompletedTask, typeof(GameApp).Assembly, typeof(Stage).Assembly, typeof(BackendClient).Assembly)
            .Forget();
        Connect(stage, backend);
        Scenes.Keep(SocialCoreAssembly.Build());
        foreach (var (name, build) in Builders)
        {
            Scenes.Register(name, build);
        }

        Scenes.Load(firstScene);
    });

    private static void Connect(Stage stage, BackendClientOptions options)
    {
        var client = new BackendClient(options with { DataFolder = Device.DataFolder, Time = Clock.Provider, ReportFault = Faults.Record });
        BackendClient.Current = client;
        stage.Stepping += client.Pump;
        stage.Quitted += client.Dispose;
        Device.SetReachability(() => client.IsReachable);
    }
}
