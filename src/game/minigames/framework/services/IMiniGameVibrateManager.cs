namespace MiniGames;

/// <summary>The haptics that a host lends to mini-games.</summary>
public interface IMiniGameVibrateManager
{
    void TriggerLightImpact();

    void TriggerMediumImpact();

    void TriggerHeavyImpact();
}
