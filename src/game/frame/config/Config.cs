/*
 * Collects fixed strings as constants and changing flags behind static properties. The properties
 * forward to a Flags object reached through Current, so a write by one screen is seen by later
 * readers of that object; no event is raised, and readers have to look when they need the value.
 * Nothing here resets a flag, so whoever sets one has to see that it is cleared. The constants
 * hammer, broom, shuffle and fan have namesakes in ConfigSounds that hold clip names, and as both
 * are strings the compiler does not catch a mix-up.
 */
using SocialServices.Demo.Advance;

namespace Pebblix.Frame;

/// <summary>The texts, analytics values and run-time flags that the screens, the board and the ad rules share.</summary>
public static class Config
{
    public const string freeCoin = "Free";
    public const string unitDollar = "$";
    public const string newFriend = "New Friend's Offer";
    public const string masterBundle = "Master Bundle";
    public const string superBundle = "Super Bundle";
    public const string megaBundle = "Mega Bundle";
    public const string giantBundle = "Giant Bundle";
    public const string legendBundle = "Legend Bundle";
    public const string limited = "Limited";
    public const string popular = "Popular";
    public const string bestOffer = "Best Offer";
    public const string bestPrice = "Best price";
    public const string getMoreLive = "Get More Lives";
    public const string noMoreLive = "No More Lives";
    public const string hammer = "Hammer";
    public const string broom = "Broom";
    public const string shuffle = "Shuffle";
    public const string fan = "Fan";
    public const string unlimited = "Unlimited";
    public const string coins = "Coins";

    /// <summary>
    /// Values for analytics, not for display: a changed spelling would count as a new value beside
    /// those already recorded.
    /// </summary>
    public const string param_placement_play_home = "play_home";
    public const string param_placement_replay = "replay";
    public const string param_placement_outofmove = "out_of_move";
    public const string BONUS_LEVEL_MODE = "dot_connect";
    public const string CLASSIC_MODE = "classic";
    public const string AD_BREAK_REASON = "Play: Interstitial (Ad Break)";

    /// <summary>
    /// These four and the four below follow the same boosters as the labels above, so a further
    /// booster needs an entry in each group.
    /// </summary>
    public const string COIN_REWARD_HAMMER = "hammerCoins";
    public const string COIN_REWARD_BROOM = "broomCoins";
    public const string COIN_REWARD_SHUFFLE = "shuffleCoins";
    public const string COIN_REWARD_FAN = "fanCoins";
    public const string VIDEO_COIN_COUNT_HAMMER = "VideoCoinCountHammer";
    public const string VIDEO_COIN_COUNT_BROOM = "VideoCoinCountBroom";
    public const string VIDEO_COIN_COUNT_SHUFFLE = "VideoCoinCountShuffle";
    public const string VIDEO_COIN_COUNT_FAN = "VideoCoinCountFan";

    /// <summary>
    /// The line break is part of the text, so the label needs room for two lines.
    /// </summary>
    public const string CHECK_NAME = "The name should be \nbetween 4 and 16 symbols";
    public const string CHECK_GOLD = "Not Enough Gold!";
    public const string NOTICE_SEARCH = "At least 3 characters needed!";
    public const string NOTICE_ASK = "You have to wait until you can request lives!";
    public const string NOTICE_COIN = "You have to wait until you can request coins!";
    public const string NOTICE_HELPED = "You already helped this team member!";
    public const string NOTICE_REQUEST_FULL = "This request is full already!";
    public const string NOTICE_NEED_INTERNET = "Need Internet to Add!";
    public const string NOTICE_DONT_HAVE_ENOUGH_LEVEL = "Your level is not enough to join this team.";
    public const string NOTICE_NO_SLOT = "Unavailable slot, please join another team.";

    /// <summary>
    /// Mutable state goes in here and not in plain static fields, which would keep their values for
    /// the life of the process.
    /// </summary>
    private static readonly StageLocal<Flags> Current = new();

    /// <summary>
    /// A property and not a constant, because the level is asked of the social controller at each
    /// read. If that answers 30, the text says "Reach Level 30 to Join Teams!", whatever number the
    /// member's name carries.
    /// </summary>
    public static string REACH_LEVEL_21 => $"Reach Level {DataSocialController.instance.GetLevelToShowTeamChat()} to Join Teams!";

    public static bool IsRestoreBanner { get => Current.Value.IsRestoreBanner; set => Current.Value.IsRestoreBanner = value; }

    /// <summary>Locks the level screen's settings button and older booster buttons, but not the board.</summary>
    public static bool NoAction { get => Current.Value.NoAction; set => Current.Value.NoAction = value; }

    /// <summary>A booster tutorial is showing.</summary>
    public static bool Tutorial { get => Current.Value.Tutorial; set => Current.Value.Tutorial = value; }

    /// <summary>A popup is open. A flag, not a count: closing any popup clears it.</summary>
    public static bool IsPopup { get => Current.Value.IsPopup; set => Current.Value.IsPopup = value; }

    /// <summary>The running booster tutorial's selection was made, and no other may be.</summary>
    public static bool FirstTutBooster { get => Current.Value.FirstTutBooster; set => Current.Value.FirstTutBooster = value; }

    /// <summary>Levels won since the game was started.</summary>
    public static int countLevel { get => Current.Value.countLevel; set => Current.Value.countLevel = value; }

    /// <summary>The flags of one run.</summary>
    private sealed class Flags
    {
        /// <summary>
        /// The switches start false and the count at 0 by default, so a new Flags object is a full
        /// reset.
        /// </summary>
        public bool IsRestoreBanner;
        public bool NoAction;
        public bool Tutorial;
        public bool IsPopup;
        public bool FirstTutBooster;
        /// <summary>
        /// An increment through the property is a read followed by a write, so it is not atomic
        /// across threads.
        /// </summary>
        public int countLevel;
    }
}
