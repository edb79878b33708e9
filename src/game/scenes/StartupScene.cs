/*
 * Yields the start-up scene's nodes one by one, so each service is constructed only when the
 * caller asks for the next node. Two layouts are built before the first node is yielded: the
 * tracking prompt, whose consent object the splash screen takes, and the splash screen, whose bar
 * goes to LevelLoadManager at the end. Both join the scene later, between the services.
 */
using MiniGames.M06DC;
using Molvar.Ads;
using Molvar.Analytics;
using Molvar.FirebaseService;
using Pebblix.Board;
using Pebblix.Platform;
using Pebblix.Services;
using TimeServer;
using TrevinAds.Runtime;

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
        yield return Holding(new ServerReach());
        yield return Holding(new TrackingManager());
        yield return Holding(new AdjustManager(GameSettings.Load<AdjustManagerConfig>(AdjustManagerConfig.Section)));
        // A null server list from the settings becomes an empty array.
        yield return Holding(new TimeServerManager(GameSettings.Load<string[]>(TimeServerManager.Section) ?? []));
        yield return Holding(new FirebaseRemoteConfigMgr());
        yield return Holding(new FirebaseAuth());
        yield return Holding(new FirebaseMessaging());
        yield return Holding(new GooglePlayerServiceMgr());
        yield return Holding(new HouseAds(new HouseAdViews()));
        // Holding returns the node, so AdSdkObject lands beside AdsManager on it.
        yield return Holding(new AdsManager(TrevinSettings.Shipped, BannerPosition.Bottom)).Add(new AdSdkObject());
        yield return Holding(new UmpManager(new ConsentService(ConsentDialogLayout.Build)));
        yield return trackingPrompt;
        yield return Holding(new LevelBundleManager());
        yield return screen;

        // It adds to the bar, which empties itself as it is created.
        yield return Holding(new LevelLoadManager(bar));
    }

    /// <summary>
    /// The node is named after the component's runtime type: a HouseAds gives a node called
    /// "HouseAds".
    /// </summary>
    private static Node Holding(Component component) => new Node(component.GetType().Name).Add(component);
}
