/*
 * Holds a flight open from the call until the last star lands, while the caller hears back
 * earlier, at the first landing. Each landing squashes the target and throws a sparkle from it.
 */
using Pebblix.UiKit;

namespace Pebblix.Economy;

/// <summary>Showers stars onto the star chest.</summary>
public sealed class StarFountainController(TextFadeInThenFlyUp textFadeInThenFlyUp) : EffectFountain
{
    private const float BurstScale = 1.5f;

    /// <param name="action">Runs when the first star lands.</param>
    public void Play(Action? action, int stars, Node target)
    {
        // Settling gets no callback of the caller's, because action hangs on the first star below;
        // passing it here too would run it twice.
        var flight = TakeOff(null);
        if (stars <= 0)
        {
            flight.Settle();
            return;
        }

        SoundMusicManager.playVibrateLow();
        SoundMusicManager.PlaySoundStarChestAppear();
        var shower = RewardEffects.Shower(Node, Art.Star, stars, target);
        shower.FirstParticleFinished += action;
        shower.ParticleFinished += () =>
        {
            RewardEffects.Squash(target, () => RewardEffects.Sparkle(Node, target.Position, BurstScale));
            SoundMusicManager.playVibrateLow();
            SoundMusicManager.PlaySoundStarChestImpact();
        };
        shower.LastParticleFinished += flight.Settle;
        textFadeInThenFlyUp.SetTextValue(stars);
        textFadeInThenFlyUp.StartAnimation();
    }
}
