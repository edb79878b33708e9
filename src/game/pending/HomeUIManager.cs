namespace Pebblix.Screens;

/// <summary>The home screen, which switches between the home tree and the level tree.</summary>
public sealed class HomeUIManager : Component
{
    public bool InitFirstTime { get; private set; }

    public void SetUpGame() => SoundMusicManager.playMusicAtHome();

    protected override void OnCreate()
    {
        AudioSystem.Init();
        _ = SaveGameManager.Ins;
    }

    protected override void OnStart() => InitFirstTime = true;
}
