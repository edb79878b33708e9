namespace MiniGames.M06DC;

/// <summary>A scene script from before the mini-game framework. No scene of the game carries it.</summary>
public sealed class GameManager : Component
{
    private const string AdsKey = "LevelCompleteads";
    private const int LevelsBetweenAds = 3;
    private const float GroundScale = 1.4f;

    private bool stop;

    public int count { get; set; }

    public int totalcars { get; set; }

    public static void AdsComplete() => Prefs.SetInt(AdsKey, (Prefs.GetInt(AdsKey) + 1) % LevelsBetweenAds);

    protected override void OnCreate()
    {
        foreach (var ground in Tagged(BoardTags.Ground).Take(2))
        {
            ground.SetScale(GroundScale);
        }
    }

    protected override void OnStart()
    {
        // Seen from above, a quarter turn about the upright axis leaves a coin edge on.
        foreach (var coin in Tagged(BoardTags.Coin))
        {
            coin.ScaleXTo(0, 1).SetEase(Ease.Linear).SetLoops(Tween.Forever);
        }
    }

    protected override void OnFrame()
    {
        if (!stop && count > 0 && count == totalcars)
        {
            stop = true;
            Log.Info("Levelcomplete");
        }
    }

    private static IEnumerable<Node> Tagged(string tag) =>
        Scenes.FindAll<Collider>().Where(collider => collider.Tag == tag).Select(collider => collider.Node);
}
