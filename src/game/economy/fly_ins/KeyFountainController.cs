/*
 * Plays in two stages under one flight: a short wait, then a pooled key that pops up over the
 * button's key, travels through the route's middle to the chest and fades there. The flight is
 * opened before the wait and settled after the fade, so IsPlaying holds for the whole 1.4 seconds
 * (0.4 + 0.3 + 0.5 + 0.2).
 */
namespace Pebblix.Economy;

/// <summary>Flies a key from the Play button onto the lucky chest.</summary>
public sealed class KeyFountainController : EffectFountain
{
    private const float StartDelay = 0.4f;
    private const float FlightSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;
    private const float PulseSeconds = 0.1f;

    /// <param name="actionCheckLastKey">Given for the last key only, after which the button's key does not come back.</param>
    public void Play(KeyRoute route, Action? action, Action? actionCheckLastKey)
    {
        var flight = TakeOff(action);
        Tween.Sequence(this).AppendInterval(StartDelay).OnComplete(() =>
        {
            Fly(route, actionCheckLastKey, flight);
            // Hides the button's key as its flying copy appears, so that the key seems to leave
            // the button.
            route.Key.SetScale(0);
            if (actionCheckLastKey is null)
            {
                route.Key.ScaleTo(1, 0.4f).SetDelay(0.5f);
            }
        });
    }

    private void Fly(KeyRoute route, Action? arrived, Settlement flight)
    {
        SoundMusicManager.PlaySoundFlyKey();
        // A key from the pool may still be turned by -180 degrees and faded out from its last
        // flight, so rotation, scale and alpha are all set anew.
        var key = FlyingPieces.Spawn(FlyingPieces.Key, Node, route.Key.Position, scale: 0).Rotated(0);
        var image = key.Require<Image>();
        image.Alpha = 1;
        Tween.Sequence(this)
            .Append(key.ScaleTo(2.2f, 0.3f).SetEase(Ease.OutBack))
            .Append(key.ScaleTo(1, FlightSeconds).SetEase(Ease.InSine))
            .Join(key.MoveAlong([route.Via.Position, route.Chest.Position], FlightSeconds).SetEase(Ease.InSine))
            .Join(key.RotateTo(-180, FlightSeconds))
            .AppendCallback(SoundMusicManager.playVibrateLow)
            .AppendCallback(SoundMusicManager.PlaySoundKeyImpact)
            .Append(image.FadeTo(0, FadeSeconds))
            .Join(key.ScaleTo(0.5f, FadeSeconds))
            .OnComplete(() =>
            {
                // The last key's callback runs before the flight settles, and so before the base's
                // closing callback and action.
                arrived?.Invoke();
                Tween.Sequence(this).Append(route.Chest.ScaleTo(1.1f, PulseSeconds)).Append(route.Chest.ScaleTo(1, PulseSeconds));
                flight.Settle();
                GPoolManager.Ins.Despawn(key);
            });
    }
}
