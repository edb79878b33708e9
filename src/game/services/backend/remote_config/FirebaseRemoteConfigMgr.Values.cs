/*
 * Holds the run's tunable values in one dictionary, Values, indexed by the remote key, and puts
 * typed static properties over it. Defaults fills the dictionary, and FetchData hands it to the
 * remote client as the fallback values. After the fetch, CopyValue overwrites each entry, choosing
 * how to read the remote value by the type already stored there. The properties therefore give
 * defaults until OnFetched has run, and fetched values afterwards.
 */
namespace Pebblix.Services;

public sealed partial class FirebaseRemoteConfigMgr
{
    /// <summary>
    /// A key serves both as the index into Values and as the name asked of the server, so changing
    /// its text breaks the match with the deployed configuration. A new value needs a key here, an
    /// entry in Defaults and a property. Without the entry the getter throws and CopyValue passes
    /// the key by, since it walks only the keys present.
    /// </summary>
    public const string COIN_TO_CONTINUE = "CoinToContinue";
    public const string GIFT_BOX_LEVEL = "GiftboxLevel";
    public const string CHEST_LEVEL = "ChestLevel";
    public const string LEVEL_CUSTOM = "CustomLevel";
    public const string AD_BREAK = "Adbreak";
    public const string TIMER_2_INTERS_GENERAL = "Time2IntersGeneral";
    public const string CONTINUE_WITH_VIDEO = "ContinuewithVideo";
    public const string BOOSTER_WITH_VIDEO = "BoosterwithVideo";
    public const string BONUS_LEVEL = "BonusLevel";
    public const string LEVEL_START_SHOWING_INTER = "LevelStartShowingInter";
    public const string BONUS_LEVEL_MAIN = "BonusLevel_Main";
    public const string BONUS_LEVEL_SUB = "BonusLevel_Sub";
    public const string BONUS_LEVEL_SKIP = "BonusLevel_Skip";
    public const string TEAM_LIST_MAX_CAPACITY = "TeamListMaxCapacity";

    /// <summary>The hours between two requests of a player's for lives, and for coins; the server holds requests by them too.</summary>
    public const string TEAM_ASK_LIVES_HOURS = "TeamAskLivesHours";
    public const string TEAM_ASK_COINS_HOURS = "TeamAskCoinsHours";
    public const string GAME_PLAY_BGR = "GameplayBgr";
    public const string USE_APS = "UseAPS";
    public const string USE_APS_VIDEO = "UseAPSVideo";
    public const string USE_APS_RV = "UseAPSRv";
    public const string LEVEL_START_SHOWING_GACHA = "LevelStartShowingGacha";
    public const string PIGGY_BANK_CHECKPOINTS = "PiggyBankCheckpoints";
    public const string PIGGY_BANK_RV_COINS = "PiggyBankRvCoins";
    public const string INTERSTITIAL_END_LEVEL = "InterstitialEndLevel";
    public const string LEVEL_COLLECTION = "LevelCollection";
    public const string PREBID_ENABLE = "PrebidEnable";

    // These two have no remote key.
    public const int defaultAdBreakValue = -1;
    public const int levelStartShowingSkipTicketShop = 35;

    /// <summary>
    /// The starting value of both the main and the sub bonus list, so a change here alters the two
    /// together.
    /// </summary>
    private const string BuiltInList = """{"link":"default"}""";

    /// <summary>
    /// The getter unboxes, so the stored object must be exactly an int; a boxed long would throw.
    /// CopyValue reads the remote number as a long and keeps its low 32 bits, so 4294967297 would
    /// arrive as 1.
    /// </summary>
    public static int coinToContinue { get => (int)Values[COIN_TO_CONTINUE]; set => Values[COIN_TO_CONTINUE] = value; }

    public static int giftBoxLevel { get => (int)Values[GIFT_BOX_LEVEL]; set => Values[GIFT_BOX_LEVEL] = value; }

    /// <summary>
    /// CopyValue takes text as it comes, so the shape of the default, "2,5,600", is not checked for
    /// a remote value.
    /// </summary>
    public static string chestLevel { get => (string)Values[CHEST_LEVEL]; set => Values[CHEST_LEVEL] = value; }

    public static string levelCusom { get => (string)Values[LEVEL_CUSTOM]; set => Values[LEVEL_CUSTOM] = value; }

    /// <summary>
    /// Negative numbers and zero pass through CopyValue here, so the server can send the default of
    /// -1 too.
    /// </summary>
    public static int adBreak { get => (int)Values[AD_BREAK]; set => Values[AD_BREAK] = value; }

    /// <summary>
    /// HandleConstant copies this to AdsLimiter.AdInterTime once, after the completion listeners
    /// have run. A listener may still change it in time; a later set does not reach the limiter.
    /// </summary>
    public static int timer2IntersGeneral { get => (int)Values[TIMER_2_INTERS_GENERAL]; set => Values[TIMER_2_INTERS_GENERAL] = value; }

    /// <summary>
    /// An int with a default of 1, not a bool, so CopyValue asks the server for a whole number.
    /// </summary>
    public static int continueWithVideo { get => (int)Values[CONTINUE_WITH_VIDEO]; set => Values[CONTINUE_WITH_VIDEO] = value; }

    public static int boosterWithVideo { get => (int)Values[BOOSTER_WITH_VIDEO]; set => Values[BOOSTER_WITH_VIDEO] = value; }

    public static string bonusLevel { get => (string)Values[BONUS_LEVEL]; set => Values[BONUS_LEVEL] = value; }

    public static int levelStartShowingInter
    {
        // CopyValue drops a remote value of zero or less for this key alone: a remote 0 leaves the
        // default 8, while a remote 12 replaces it. The setter makes no such check.
        get => (int)Values[LEVEL_START_SHOWING_INTER];
        set => Values[LEVEL_START_SHOWING_INTER] = value;
    }

    public static string bonusLevelMain { get => (string)Values[BONUS_LEVEL_MAIN]; set => Values[BONUS_LEVEL_MAIN] = value; }

    public static string bonusLevelSub { get => (string)Values[BONUS_LEVEL_SUB]; set => Values[BONUS_LEVEL_SUB] = value; }

    public static string bonusLevelSkip { get => (string)Values[BONUS_LEVEL_SKIP]; set => Values[BONUS_LEVEL_SKIP] = value; }

    public static int teamListMaxCapacity { get => (int)Values[TEAM_LIST_MAX_CAPACITY]; set => Values[TEAM_LIST_MAX_CAPACITY] = value; }

    public static int teamAskLivesHours { get => (int)Values[TEAM_ASK_LIVES_HOURS]; set => Values[TEAM_ASK_LIVES_HOURS] = value; }

    public static int teamAskCoinsHours { get => (int)Values[TEAM_ASK_COINS_HOURS]; set => Values[TEAM_ASK_COINS_HOURS] = value; }

    public static int gameplayBgr { get => (int)Values[GAME_PLAY_BGR]; set => Values[GAME_PLAY_BGR] = value; }

    /// <summary>
    /// The false in Defaults makes CopyValue look for a bool. When the remote value cannot be read
    /// as one, a warning is logged and the stored value stays.
    /// </summary>
    public static bool useAPS { get => (bool)Values[USE_APS]; set => Values[USE_APS] = value; }

    public static bool useAPSVideo { get => (bool)Values[USE_APS_VIDEO]; set => Values[USE_APS_VIDEO] = value; }

    public static bool useAPSRv { get => (bool)Values[USE_APS_RV]; set => Values[USE_APS_RV] = value; }

    public static int levelStartShowingGacha
    {
        get => (int)Values[LEVEL_START_SHOWING_GACHA];
        set => Values[LEVEL_START_SHOWING_GACHA] = value;
    }

    /// <summary>
    /// Only 2 selects the small piggy bank in HandleConstant, with a maximum of 600 and a minimum
    /// of 300. Any other number, the default 1 included, selects the large one with 1000 and 600.
    /// </summary>
    public static int piggyBankCheckPoints { get => (int)Values[PIGGY_BANK_CHECKPOINTS]; set => Values[PIGGY_BANK_CHECKPOINTS] = value; }

    /// <summary>
    /// HandleConstant passes on only a positive number, so 0 leaves Constant.m_addCoinAdsPiggy as
    /// it was, while the default sets it to 50.
    /// </summary>
    public static int piggyBankRvCoins { get => (int)Values[PIGGY_BANK_RV_COINS]; set => Values[PIGGY_BANK_RV_COINS] = value; }

    public static bool interstitialEndLevel { get => (bool)Values[INTERSTITIAL_END_LEVEL]; set => Values[INTERSTITIAL_END_LEVEL] = value; }

    public static string levelCollection { get => (string)Values[LEVEL_COLLECTION]; set => Values[LEVEL_COLLECTION] = value; }

    public static bool prebidEnable { get => (bool)Values[PREBID_ENABLE]; set => Values[PREBID_ENABLE] = value; }

    /// <summary>A default's type is the type that its remote value must have.</summary>
    private static OrderedDictionary<string, object> Defaults() => new()
    {
        [COIN_TO_CONTINUE] = 100,
        [GIFT_BOX_LEVEL] = 0,
        [CHEST_LEVEL] = "2,5,600",
        [LEVEL_CUSTOM] = "",
        [AD_BREAK] = -1,
        [TIMER_2_INTERS_GENERAL] = 30,
        [CONTINUE_WITH_VIDEO] = 1,
        [BOOSTER_WITH_VIDEO] = 1,
        [BONUS_LEVEL] = "-1|4|15",
        [LEVEL_START_SHOWING_INTER] = 8,
        [BONUS_LEVEL_MAIN] = BuiltInList,
        [BONUS_LEVEL_SUB] = BuiltInList,
        [BONUS_LEVEL_SKIP] = "1|101|120",
        [TEAM_LIST_MAX_CAPACITY] = 50,
        [TEAM_ASK_LIVES_HOURS] = 4,
        [TEAM_ASK_COINS_HOURS] = 24,
        [GAME_PLAY_BGR] = 0,
        [USE_APS] = false,
        [USE_APS_VIDEO] = false,
        [USE_APS_RV] = false,
        [LEVEL_START_SHOWING_GACHA] = 25,
        [PIGGY_BANK_CHECKPOINTS] = 1,
        [PIGGY_BANK_RV_COINS] = 50,
        [INTERSTITIAL_END_LEVEL] = false,
        [LEVEL_COLLECTION] = "",
        [PREBID_ENABLE] = false,
    };
}
