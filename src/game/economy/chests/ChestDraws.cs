/*
 * Draws the contents of the gift, the lucky chest, the star chest and the gumball machine as
 * DataReward values. The public methods build them from one-booster rewards and coin amounts,
 * joined with + or changed through a with expression. Nothing is granted here and no state is kept
 * between draws; the caller shows and books the result.
 */
namespace Pebblix.Economy;

/// <summary>What the chests and the gumball machine hold, and with what odds.</summary>
public static class ChestDraws
{
    public static readonly Odds FreeSpin = new(100, 0, 0);
    /// <summary>
    /// The three shares add up to 99, so only a roll of 99 reaches the jackpot. FreeSpin and
    /// LastSpin add up to 100 and leave it no roll.
    /// </summary>
    public static readonly Odds VideoSpin = new(60, 25, 14);
    public static readonly Odds LastSpin = new(60, 25, 15);

    private const int MostInGift = 3;

    private static readonly DataReward Nothing = new();
    private static readonly DataReward Hammer = new(hammer: 1);
    private static readonly DataReward Broom = new(broom: 1);
    private static readonly DataReward Shuffle = new(shuffle: 1);
    private static readonly DataReward Fan = new(fan: 1);

    private static readonly Dictionary<int, DataReward> First5Level = new()
    {
        [8] = new(hammer: 2),
        [16] = new(broom: 2, shuffle: 1),
        [26] = new(hammer: 2, broom: 1, heart: 12),
        [38] = new(hammer: 2, shuffle: 1, fan: 1),
        [52] = new(hammer: 2, broom: 1, shuffle: 2),
    };

    /// <summary>Fixed on the first five gift levels; later one to three different things.</summary>
    public static DataReward Gift(int level)
    {
        if (First5Level.TryGetValue(level, out var gift))
        {
            return gift;
        }

        // The array is new on each call because shuffling reorders it in place. Taking from its
        // front means that no kind repeats, and taking at least one matters because Aggregate
        // without a seed throws on an empty sequence.
        DataReward[] kinds = [Hammer, Broom, Shuffle, Fan, new(heart: 0.5f)];
        Chance.Source.Shuffle(kinds);
        return kinds.Take(Chance.Range(1, MostInGift + 1)).Aggregate((sum, kind) => sum + kind);
    }

    public static DataReward LuckyChest() => Coins(25, 50) + Chance.Pick([Hammer, Broom, Shuffle, Fan]);

    /// <summary>
    /// The two chances are rolled independently, so both, one or neither may add a prize. Locked
    /// boosters are removed last and not replaced: at level 4 a drawn broom is lost, while the
    /// coins stay.
    /// </summary>
    public static DataReward StarChest(int level) =>
        RemoveLockedBooster(Coins(10, 15, 20) + Maybe(50, Hammer, Shuffle, new(heart: 0.25f)) + Maybe(25, Fan, Broom), level);

    /// <summary>
    /// The limits add up from arm to arm, so their order matters. With VideoSpin, 0 to 59 is small,
    /// 60 to 84 medium, 85 to 98 large and 99 the jackpot.
    /// </summary>
    public static DataReward Gumball(Odds odds) => Chance.Range(0, 100) switch
    {
        var roll when roll < odds.Small => Coins(15, 25),
        var roll when roll < odds.Small + odds.Medium => Chance.Pick([Hammer, Shuffle]) with { coin = 50 },
        var roll when roll < odds.Small + odds.Medium + odds.Large => Chance.Pick([Broom, Fan]) with { coin = 75 },
        _ => new(coin: 500),
    };

    private static DataReward Coins(params int[] amounts) => new(coin: Chance.Pick(amounts));

    private static DataReward Maybe(int percent, params DataReward[] prizes) =>
        Chance.Range(0, 100) < percent ? Chance.Pick(prizes) : Nothing;

    /// <summary>
    /// The comparisons are strict: hammers start at level 3, brooms at 6, shuffles at 11 and fans
    /// at 21. Coins and hours pass at any level.
    /// </summary>
    private static DataReward RemoveLockedBooster(DataReward reward, int level) => reward with
    {
        hammer = level > 2 ? reward.hammer : 0,
        broom = level > 5 ? reward.broom : 0,
        shuffle = level > 10 ? reward.shuffle : 0,
        fan = level > 20 ? reward.fan : 0,
    };

    /// <summary>The percentages of a spin's three prizes; the rest is the jackpot's.</summary>
    public sealed record Odds(int Small, int Medium, int Large);
}
