namespace Pebblix.UiKit;

// The game's own marks.
public static partial class Art
{
    public static Sprite AppIcon => Get("brand/app_icon");
    public static Sprite Logo => Get("brand/logo");
}
