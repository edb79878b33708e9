/*
 * Looks up the full-view backdrops by path. Each property passes Get a fixed key under
 * backgrounds/, so a picture and its key must be renamed together.
 */
namespace Pebblix.UiKit;

// Backdrops that fill the whole view.
public static partial class Art
{
    public static Sprite BackgroundBonus => Get("backgrounds/bonus");
    public static Sprite BackgroundLevelNormal => Get("backgrounds/level_normal");
    public static Sprite BackgroundLevelSuperHard => Get("backgrounds/level_super_hard");
    public static Sprite BackgroundLevelUltraHard => Get("backgrounds/level_ultra_hard");
    public static Sprite BackgroundShop => Get("backgrounds/shop");
    public static Sprite BackgroundSocial => Get("backgrounds/social");
    public static Sprite BackgroundStartUp => Get("backgrounds/start_up");
}
