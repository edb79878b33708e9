/*
 * Maps property names to pictures under art/icons, through the Get that all folders share. The
 * path is a plain string, so renaming a picture breaks no build: the property throws
 * FileNotFoundException when it is read. Names must be unique across the whole partial class, not
 * just within this folder.
 */
namespace Pebblix.UiKit;

// Coloured icons, 256 units square.
public static partial class Art
{
    public static Sprite Broom => Get("icons/broom");
    public static Sprite Chat => Get("icons/chat");
    public static Sprite Check => Get("icons/check");
    /// <summary>
    /// Ui.Countdown lays it, 84 units wide, over the left end of a pill only 64 high, so it stands
    /// out above and below.
    /// </summary>
    public static Sprite Clock => Get("icons/clock");
    public static Sprite Coin => Get("icons/coin");
    public static Sprite Cross => Get("icons/cross");
    public static Sprite Crown => Get("icons/crown");
    public static Sprite DoubleTag => Get("icons/double_tag");
    public static Sprite Fan => Get("icons/fan");
    public static Sprite Gift => Get("icons/gift");
    public static Sprite Hammer => Get("icons/hammer");
    public static Sprite Heart => Get("icons/heart");
    public static Sprite HeartBroken => Get("icons/heart_broken");
    public static Sprite HeartInfinite => Get("icons/heart_infinite");
    public static Sprite Home => Get("icons/home");
    public static Sprite Hourglass => Get("icons/hourglass");
    public static Sprite Key => Get("icons/key");
    public static Sprite Lock => Get("icons/lock");
    public static Sprite Mail => Get("icons/mail");
    public static Sprite NoAds => Get("icons/no_ads");
    public static Sprite Shield => Get("icons/shield");
    public static Sprite Shop => Get("icons/shop");
    public static Sprite Shuffle => Get("icons/shuffle");
    /// <summary>
    /// Ui.Spinner turns it by 300 degrees a second, one full turn in 1.2 seconds, in unscaled time,
    /// so it keeps turning while the game's time is stopped.
    /// </summary>
    public static Sprite Spinner => Get("icons/spinner");
    public static Sprite Star => Get("icons/star");
    public static Sprite Ticket => Get("icons/ticket");
    public static Sprite TicketLeft => Get("icons/ticket_left");
    public static Sprite TicketRight => Get("icons/ticket_right");
    public static Sprite Trophy => Get("icons/trophy");
    public static Sprite Video => Get("icons/video");
    public static Sprite Warning => Get("icons/warning");
    public static Sprite WifiOff => Get("icons/wifi_off");

    /// <summary>A pointing hand; the fingertip is at (85, 32) from the top left.</summary>
    public static Sprite Hand => Get("icons/hand");
    /// <summary>
    /// Loads its own picture, so the fingertip position given for Hand need not hold here.
    /// </summary>
    public static Sprite Pointer => Get("icons/pointer");
}
