/*
 * Each call opens a flight, and the shower's events then drive the rest: every landing hits the
 * counter and raises its number, and the last one settles the flight, which runs the base's
 * closing callback and then the caller's action.
 */
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>Showers coins onto a counter, whose number climbs as they land.</summary>
public sealed class CoinFountainController(TextFadeInThenFlyUp textFadeInThenFlyUp) : EffectFountain
{
    public void Play(Action? action, int coins, Node target, Label txtCoins)
    {
        var flight = TakeOff(action);
        // No shower starts here, so no last particle would settle the flight; settling it now
        // still runs action.
        if (coins <= 0)
        {
            flight.Settle();
            return;
        }

        SoundMusicManager.playVibrateLow();
        SoundMusicManager.playSoundGetCoins();
        var shower = RewardEffects.Shower(Node, Art.Coin, coins, target);
        shower.FirstParticleFinished += () =>
        {
            SoundMusicManager.playVibrateLow();
            SoundMusicManager.PlaySoundCoinImpact();
        };
        shower.ParticleFinished += () =>
        {
            RewardEffects.HitCounter(target);
            RewardText.CountUp(txtCoins, coins / RewardEffects.MostInShower);
        };
        shower.LastParticleFinished += flight.Settle;
        textFadeInThenFlyUp.SetTextValue(coins);
        textFadeInThenFlyUp.StartAnimation();
    }
}
