/*
 * Maps the three impact strengths of the events' haptic port onto the game's haptic kinds, and
 * offers itself as that port through InitDelegate.
 */
using OrvaneLibs.Vibrate;

namespace ORVGameEvent;

/// <summary>Plays the events' haptics through the game's.</summary>
public sealed class GEVibrate_OrvaneLibsAdapter : GEVibrate_Adapter, IGameEventVibrateManager
{
    public override IGameEventVibrateManager InitDelegate() => this;

    public void TriggerLightImpact() => VibrateManager.Haptic(HapticKind.Light);

    public void TriggerMediumImpact() => VibrateManager.Haptic(HapticKind.Medium);

    public void TriggerHeavyImpact() => VibrateManager.Haptic(HapticKind.Heavy);
}
