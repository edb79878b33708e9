namespace Pebblix.Economy;

/// <summary>Bursts coins, under its own node, onto a look-alike that stands in for the real counter meanwhile.</summary>
/// <param name="imageFakeCoins">Where the coins land.</param>
public class AddCoinsAnimation(Node fakeCoins, Node realCoins, Node imageFakeCoins, ParticleEmitter? particleSystem = null) : Component
{
    private const float LingerSeconds = 0.5f;

    public float Speed { get; init; } = FlyingPieces.DefaultFlightSeconds;

    protected virtual Template Piece => FlyingPieces.Coin;

    /// <param name="action">Runs when the pieces land, or before the save on quit.</param>
    public void play(Action? action, int total, Vector2 pos)
    {
        ShowLookAlike(true);
        SoundMusicManager.playSoundGetCoins();
        for (var i = 0; i < total; i++)
        {
            FlyingPieces.Fly(FlyingPieces.Spawn(Piece, Node, pos), imageFakeCoins, Speed, () => RewardEffects.Squash(fakeCoins, Flash));
        }

        Settlement.After(FlyingPieces.SecondsToLand(Speed), () =>
        {
            action?.Invoke();
            SoundMusicManager.playVibrateLow();
            Tween.Delay(LingerSeconds, () => ShowLookAlike(false));
        });
    }

    private void Flash()
    {
        particleSystem?.Clear();
        particleSystem?.Play();
    }

    private void ShowLookAlike(bool shown)
    {
        realCoins.SetActive(!shown);
        fakeCoins.SetActive(shown);
    }
}
