/*
 * Gives game code a method per sound, so that callers need no clip names. Methods for a single
 * sound pass a name to PlaySound, which tests checkSound and calls AudioSystem.playEffect; a
 * sequence goes through playListSound, which tests the same switch and leaves the calls to delayed
 * tweens. checkSound is a copy taken by updateSoundStatus, while AudioSystem reads the saved
 * setting again, so a sound needs both to be on. After sound is switched on in the save,
 * updateSoundStatus has to run before anything is heard from here.
 */
namespace Pebblix.Frame;

// One operation for each of the game's sounds.
public sealed partial class SoundMusicManager
{
    private const float StarMoveInterval = 0.2f;
    private const float ListVolume = 0.5f;

    /// <summary>
    /// The order here is the order of play, since the position in the list sets the delay.
    /// </summary>
    private static readonly string[] StarMoves =
        [ConfigSounds.starMove1, ConfigSounds.starMove2, ConfigSounds.starMove3, ConfigSounds.starMove4, ConfigSounds.starMove5];

    public static void PlaySound(string soundName, float volume = 1)
    {
        if (checkSound)
        {
            AudioSystem.playEffect(soundName, volume);
        }
    }

    /// <summary>Plays the clips one interval apart, in real time; the first after one interval.</summary>
    public static void playListSound(IReadOnlyList<string> sounds, float duration)
    {
        // The switch is tested once for the whole list. AudioSystem tests the saved setting again
        // as each clip falls due, so turning sound off midway silences the rest.
        if (!checkSound)
        {
            return;
        }

        foreach (var (index, sound) in sounds.Index())
        {
            // Delays count from the call, not from the clip before, and duration is the gap, not
            // the total: with 0.2 and five clips they are 0.2, 0.4, 0.6, 0.8 and 1.0 seconds.
            var delay = duration * (index + 1);
            Log.Info("sec" + delay);
            Tween.Delay(delay, () => AudioSystem.playEffect(sound, ListVolume));
        }
    }

    public static void playStarGoMove() => playListSound(StarMoves, StarMoveInterval);

    /// <summary>The dots of a chain alternate between two sounds.</summary>
    public static void playSoundTapDot(int num) => PlaySound(num % 2 != 0 ? ConfigSounds.tapButton : ConfigSounds.chooseBooster);

    /// <summary>Arming and swinging the hammer are silent; the board sounds its blow.</summary>
    public static void playSoundUseHammerBooster()
    {
    }

    public static void playSoundGetCoins() => PlaySound(ConfigSounds.getCoins);

    public static void playSoundChooseBooster() => PlaySound(ConfigSounds.chooseBooster);

    /// <summary>
    /// Reads chooseBooster itself, so giving clearADot a clip of its own does not change this
    /// sound.
    /// </summary>
    public static void playSoundCleanADot() => PlaySound(ConfigSounds.chooseBooster);

    public static void playSoundUseBroomBooster() => PlaySound(ConfigSounds.broom);

    public static void playSoundUseFanBooster() => PlaySound(ConfigSounds.fan);

    public static void playSoundUseShuffleBooster() => PlaySound(ConfigSounds.shuffle);

    public static void playSoundUseBombBooster() => PlaySound(ConfigSounds.bomb);

    public static void playSoundUseRocketBooster() => PlaySound(ConfigSounds.rocket1);

    public static void playCollectStars() => PlaySound(ConfigSounds.collectStars);

    public static void playSoundWinFireWork() => PlaySound(ConfigSounds.win);

    public static void playSoundLose() => PlaySound(ConfigSounds.lose);

    public static void playSoundGift() => PlaySound(ConfigSounds.gift);

    public static void playSoundLuckyChest() => PlaySound(ConfigSounds.luckyChest);

    public static void PlaySoundPickCoinPiggy() => PlaySound(ConfigSounds.pick_coin_piggy);

    public static void PlaySoundPickCoinPiggyOut() => PlaySound(ConfigSounds.pick_coin_out_piggy);

    public static void PlaySoundBoosterAppear() => PlaySound(ConfigSounds.booster_appear);

    public static void PlaySoundBoosterImpact() => PlaySound(ConfigSounds.booster_impact);

    public static void PlayStartOpenChest() => PlaySound(ConfigSounds.chest_appear);

    public static void PlaySoundGachaSpin() => PlaySound(ConfigSounds.spin_gacha);

    public static void PlaySoundCoinImpact() => PlaySound(ConfigSounds.coin_impact);

    /// <summary>
    /// Borrows the clip of playing a life's impact, so changing live_impact changes both.
    /// </summary>
    public static void PlaySoundKeyImpact() => PlaySound(ConfigSounds.live_impact);

    public static void PlaySoundFlyKey() => PlaySound(ConfigSounds.key_fly);

    public static void PlaySoundLiveAppear() => PlaySound(ConfigSounds.live_appear);

    public static void PlaySoundLiveImpact() => PlaySound(ConfigSounds.live_impact);

    public static void PlaySoundStarChestAppear() => PlaySound(ConfigSounds.star_appear);

    public static void PlaySoundStarChestImpact() => PlaySound(ConfigSounds.star_impact);
}
