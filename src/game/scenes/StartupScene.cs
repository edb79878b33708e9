using MiniGames.M06DC;
using Molvar.Analytics;
using Molvar.FirebaseService;
using Pebblix.Board;
using Pebblix.Services;

namespace Pebblix.Assembling;

/// <summary>The first scene: the start-up screen and what loads behind it. Whatever must outlive the scene keeps itself.</summary>
internal static class StartupScene
{
    public static IEnumerable<Node> Build()
    {
        var trackingPrompt = ATTControllerLayout.Build(out var trackingConsent);
        var screen = SplashScreenLayout.Build(GameApp.MainScene, trackingConsent, out var bar);

        yield return Holding(new MainThreadDispatcher());
        yield return Holding(new CrashlyticsInit());
        yield return Holding(new TrackingManager());
        yield return Holding(new AdjustManager(GameSettings.Load<AdjustManagerConfig>(AdjustManagerConfig.Section)));
        yield return Holding(new FirebaseRemoteConfigMgr());
        yield return Holding(new FirebaseAuth());
        yield return Holding(new FirebaseMessaging());
        yield return Holding(new GooglePlayerServiceMgr());
        yield return Holding(new UmpManager());
        yield return trackingPrompt;
        yield return Holding(new LevelBundleManager());
        yield return screen;

        // It adds to the bar, which empties itself as it is created.
        yield return Holding(new LevelLoadManager(bar));
    }

    private static Node Holding(Component component) => new Node(component.GetType().Name).Add(component);
}
