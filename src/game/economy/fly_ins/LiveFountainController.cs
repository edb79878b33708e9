namespace Pebblix.Economy;

/// <summary>Flies the heart of unlimited lives onto a lives counter.</summary>
public sealed class LiveFountainController(TextFadeInThenFlyUp textFadeInThenFlyUp) : EffectFountain
{
    private const float StartScale = 2;
    private const float RestSeconds = 0.1f;

    public float speed { get; init; } = FlyingPieces.DefaultFlightSeconds;

    public void Play(Action? action, int total, float hours, Node target)
    {
        var flight = TakeOff(action);
        textFadeInThenFlyUp.SetTextValue(RewardText.Time(hours));
        textFadeInThenFlyUp.StartAnimation();
        SoundMusicManager.playVibrateLow();
        SoundMusicManager.PlaySoundLiveAppear();
        for (var i = 0; i < total; i++)
        {
            var heart = FlyingPieces.Spawn(FlyingPieces.UnlimitedHeart, Node, Node.Position, StartScale);
            FlyingPieces.Fly(heart, target, speed, () => Land(target));
        }

        // The amount stands over the heart that pops up under it, so that the heart never hides its words.
        textFadeInThenFlyUp.Node.SetAsLastSibling();

        Tween.Sequence(this).AppendInterval(FlyingPieces.SecondsToLand(speed) + RestSeconds).OnComplete(flight.Settle);
    }

    private void Land(Node target)
    {
        SoundMusicManager.playVibrateLow();
        SoundMusicManager.PlaySoundLiveImpact();
        RewardEffects.Squash(target);
        RewardEffects.Sparkle(Node, target.Position);
    }
}
