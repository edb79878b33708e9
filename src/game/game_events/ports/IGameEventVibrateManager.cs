/*
 * Lets events ask for haptic impacts without knowing what produces them.
 */
namespace ORVGameEvent;

/// <summary>The haptics port.</summary>
public interface IGameEventVibrateManager
{
    void TriggerLightImpact();

    void TriggerMediumImpact();

    void TriggerHeavyImpact();
}
