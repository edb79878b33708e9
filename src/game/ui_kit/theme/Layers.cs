namespace Pebblix.UiKit;

/// <summary>The orders of the game's canvases and world sprites, from back to front.</summary>
public static class Layers
{
    // In the camera's space.
    public const int Backdrop = -100;
    public const int Board = 0;
    public const int Screen = 100;
    public const int BoardEffects = 200;
    public const int LevelPopups = 300;
    public const int TeamPopups = 350;
    public const int Popups = 400;
    public const int EventPopups = 500;

    /// <summary>Between screens, over their popups; fly-ins still show over it.</summary>
    public const int Curtain = 550;
    public const int Rewards = 600;
    public const int Notices = 700;

    // Overlays.
    public const int Banner = 800;
    public const int StartUp = 850;
    public const int Loading = 900;
    public const int SystemPanels = 950;
    public const int FullScreenAds = 1000;
}
