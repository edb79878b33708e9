namespace Pebblix.Economy;

/// <summary>Flies a handful of coins, whatever the amount, from its own node onto one of two landing points.</summary>
public sealed class BoughtCoinsAnimationController(Node m_UICoinsHome, Node m_UICoinsShop) : Component
{
    /// <summary>Which landing point the coins fly to.</summary>
    public enum TypeTabHome
    {
        Home,
        Shop,
    }

    public int m_TotalCoins { get; init; } = 10;

    public float m_Speed { get; init; } = FlyingPieces.DefaultFlightSeconds;

    /// <param name="action">Runs when the coins land, or before the save on quit.</param>
    public void play(Action? action, TypeTabHome typeTabHome)
    {
        SoundMusicManager.playSoundGetCoins();
        var target = typeTabHome == TypeTabHome.Home ? m_UICoinsHome : m_UICoinsShop;
        for (var i = 0; i < m_TotalCoins; i++)
        {
            var coin = FlyingPieces.Spawn(FlyingPieces.Coin, Node, Node.Position);
            FlyingPieces.Fly(coin, target, m_Speed, () => RewardEffects.HitCounter(target));
        }

        Settlement.After(FlyingPieces.SecondsToLand(m_Speed), () =>
        {
            action?.Invoke();
            SoundMusicManager.playVibrateLow();
        });
    }
}
