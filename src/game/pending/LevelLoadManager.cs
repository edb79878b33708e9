namespace MiniGames.M06DC;

/// <summary>Loads the bonus-level lists and adds its share to the start-up bar.</summary>
public sealed class LevelLoadManager(LoadingBarHandler bar) : Component
{
    public static LevelLoadManager? ins => Scenes.Find<LevelLoadManager>();

    public bool DoneLoading() => bar.FillAmount > 0.999f;

    protected override void OnStart() => bar.SetProgressPercent(0.5f, 0.2f);
}
