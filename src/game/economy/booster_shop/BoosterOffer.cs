/*
 * Holds the four booster offers as fixed data, so that one layout can serve all the shops.
 * BoosterShopLayout takes the type, picture and description from an offer, while Packs lists what
 * is for sale and Videos sets the daily allowance of free ones. Both methods take the same remote
 * number of videos per day, which decides whether a free pack exists and how many videos it
 * allows.
 */
using EventTracking;
using static Pebblix.Screens.GameBooster;

namespace Pebblix.Economy;

/// <summary>What sets one booster's shop apart: its prices, the keys of its daily videos and its names in the reports.</summary>
public sealed record BoosterOffer(
    BoosterType Type,
    string Description,
    (int One, int Three, int Ten) Prices,
    (string Date, string Count) VideoKeys,
    (string SpendItem, ItemType Item, ItemIDSinkSkipTicket TicketSink) Reports)
{
    public static readonly BoosterOffer Hammer = new(
        BoosterType.Hammer,
        "Smash any dot on the board.",
        (80, 145, 640),
        (Config.COIN_REWARD_HAMMER, Config.VIDEO_COIN_COUNT_HAMMER),
        ("booster_bomb", ItemType.Hammer, ItemIDSinkSkipTicket.Get_Booster_Hammer));

    public static readonly BoosterOffer Broom = new(
        BoosterType.Broom,
        "Sweep a whole row of dots away.",
        (120, 325, 960),
        (Config.COIN_REWARD_BROOM, Config.VIDEO_COIN_COUNT_BROOM),
        ("booster_broom", ItemType.Broom, ItemIDSinkSkipTicket.Get_Booster_Broom));

    public static readonly BoosterOffer Shuffle = new(
        BoosterType.Shuffle,
        "Mix up all the dots on the board.",
        (90, 245, 720),
        (Config.COIN_REWARD_SHUFFLE, Config.VIDEO_COIN_COUNT_SHUFFLE),
        ("booster_shuffle", ItemType.Shuffle, ItemIDSinkSkipTicket.Get_Booster_Shuffle));

    public static readonly BoosterOffer Fan = new(
        BoosterType.Fan,
        "Blow away every dot of one color.",
        (140, 375, 1120),
        (Config.COIN_REWARD_FAN, Config.VIDEO_COIN_COUNT_FAN),
        ("booster_fan", ItemType.Fan, ItemIDSinkSkipTicket.Get_Booster_Fan));

    /// <summary>
    /// Must stay below the four offers: static fields are initialised in written order, so placed
    /// above them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<BoosterOffer> All = [Hammer, Broom, Shuffle, Fan];

    /// <summary>
    /// From this setting upwards the allowance becomes MostVideos: 99 gives 99 videos, but 100
    /// gives 1000.
    /// </summary>
    private const int VideosWithoutVisibleLimit = 100;
    private const int MostVideos = 1000;

    public Sprite? Sprite => AddBoosterAnimation.SpriteOf(Type);

    /// <param name="videosPerDay">The remote setting; there is a free pack only while it is above 0.</param>
    public IEnumerable<DataItemBoosterShop> Packs(int videosPerDay)
    {
        yield return new(1, Prices.One);
        yield return new(3, Prices.Three, "10%\nOFF");
        yield return new(10, Prices.Ten, "20%\nOFF");
        if (videosPerDay > 0)
        {
            // Comes last and costs no coins; with a setting of 0 the sequence ends after the three
            // paid packs.
            yield return new(1, 0, isFree: true);
        }
    }

    /// <summary>
    /// Each call makes a new object from the offer's own pair of keys, so the boosters' videos are
    /// counted under separate keys.
    /// </summary>
    public DailyVideos Videos(int videosPerDay) =>
        new(VideoKeys.Date, VideoKeys.Count, videosPerDay >= VideosWithoutVisibleLimit ? MostVideos : videosPerDay);
}
