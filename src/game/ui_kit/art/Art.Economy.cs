namespace Pebblix.UiKit;

// Packs, chests and prizes. A closed and an open picture share one size and stand on the same spot.
public static partial class Art
{
    private const int CoinPileCount = 6;
    private const int BundleCount = 5;
    private const int TicketStackCount = 3;

    public static int CapsuleCount => DotColours.Length;

    public static Sprite BeginnerOfferHero => Get("economy/beginner_offer_hero");
    public static Sprite ChestLucky => Get("economy/chest_lucky");
    public static Sprite ChestLuckyOpen => Get("economy/chest_lucky_open");
    public static Sprite ChestStar => Get("economy/chest_star");
    public static Sprite ChestStarOpen => Get("economy/chest_star_open");
    public static Sprite ChestWood => Get("economy/chest_wood");
    public static Sprite GiftBox => Get("economy/gift_red");
    public static Sprite GiftBoxOpen => Get("economy/gift_red_open");
    public static Sprite PartnerEmblem => Get("economy/partner_emblem");
    public static Sprite Piggy => Get("economy/piggy");
    public static Sprite PiggyFull => Get("economy/piggy_full");
    public static Sprite RemoveAdsHero => Get("economy/remove_ads_hero");

    /// <summary>The whole machine as an icon.</summary>
    public static Sprite GumballMachine => Get("economy/gumball_machine");

    /// <summary>Behind the capsules. From the top left: globe at (320, 330), radius 245, floor at 542; chute at (320, 855).</summary>
    public static Sprite GumballBack => Get("economy/gumball_back");

    /// <summary>In front of the capsules, at the size and place of <see cref="GumballBack"/>.</summary>
    public static Sprite GumballGlass => Get("economy/gumball_glass");

    /// <summary>Turns about its centre, at (320, 700) of <see cref="GumballBack"/>.</summary>
    public static Sprite GumballKnob => Get("economy/gumball_knob");

    /// <summary>From a pair of coins (0) to an overflowing chest.</summary>
    public static Sprite CoinPile(int size) => Get($"economy/coins_{Math.Clamp(size + 1, 1, CoinPileCount)}");

    /// <summary>Coins with boosters, from the smallest (0) to the richest.</summary>
    public static Sprite Bundle(int size) => Get($"economy/bundle_{Math.Clamp(size + 1, 1, BundleCount)}");

    /// <summary>From one ticket (0) to a heap.</summary>
    public static Sprite TicketStack(int size) => Get($"economy/tickets_{Math.Clamp(size + 1, 1, TicketStackCount)}");

    public static Sprite Capsule(int colour) => Get($"economy/capsule_{Cycle(DotColours, colour)}");

    public static Sprite CapsuleOpen(int colour) => Get($"economy/capsule_{Cycle(DotColours, colour)}_open");
}
