/*
 * Maps roles in the game to the names of sound clips. SoundMusicManager hands these values to
 * AudioSystem, which looks them up in a dictionary keyed by clip name, so spelling, spaces and
 * case must match a loaded clip exactly. A name without a clip throws when the effect is spawned,
 * not at start-up.
 */
namespace Pebblix.Frame;

/// <summary>The names of the game's clips, by role.</summary>
public static class ConfigSounds
{
    public const string tapButton = "Tap";
    public const string getCoins = "Coins";
    public const string chooseBooster = "Bubble_Pop";
    /// <summary>
    /// An alias, so a new clip for chooseBooster changes this value too.
    /// </summary>
    public const string clearADot = chooseBooster;
    public const string hammer = "Cartoon Pop Up (1)";
    public const string broom = "Swoosh Ding";
    public const string fan = "Chime";
    public const string shuffle = "Magic_Wand";
    /// <summary>
    /// Shares the fan's clip through the constant; a literal here would let the two differ.
    /// </summary>
    public const string bomb = fan;
    public const string rocket1 = "Fireball";
    public const string rocket2 = "Firework_Whistle";
    public const string collectStars = "Star 2";
    public const string starMove1 = "Pop Bonus 01";
    public const string starMove2 = "Pop Bonus 02";
    public const string starMove3 = "Pop Bonus 03";
    public const string starMove4 = "Pop Bonus 04";
    public const string starMove5 = "Pop Bonus 05";
    public const string win = "Win";
    public const string lose = "Cartoon Failure 4";
    public const string gift = "Open_Chest_Magic";
    public const string luckyChest = "Loot_Box";
    public const string pick_coin_piggy = "Pick Coin Piggy";
    public const string pick_coin_out_piggy = "Out Coin Piggy";
    public const string key_fly = "KeyFly";
    public const string coin_impact = "Coin_Impact";
    public const string live_appear = "Heart_Appear";
    public const string live_impact = "Heart_Impact";
    public const string booster_appear = "Booster_Appear";
    public const string booster_impact = "Booster_Impact";
    public const string star_appear = "Star_Appear";
    public const string star_impact = "Star_Impact";
    public const string open_chest = "StartChest";
    public const string chest_appear = "Chest_Appear";
    public const string spin_gacha = "Gacha_Spin";
}
