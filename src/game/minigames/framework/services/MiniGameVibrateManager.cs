/*
 * Passes haptic requests from mini-games to the Delegate, which PebblixMiniGameUI sets to itself
 * when it is created. Without a Delegate the calls do nothing.
 */
using System.Runtime.CompilerServices;

namespace MiniGames;

/// <summary>A mini-game's way to the host's haptics.</summary>
public static class MiniGameVibrateManager
{
    private static readonly StageLocal<StrongBox<IMiniGameVibrateManager?>> Slot = new();

    public static IMiniGameVibrateManager? Delegate { get => Slot.Value.Value; set => Slot.Value.Value = value; }

    public static void TriggerLightImpact() => Delegate?.TriggerLightImpact();

    public static void TriggerMediumImpact() => Delegate?.TriggerMediumImpact();

    public static void TriggerHeavyImpact() => Delegate?.TriggerHeavyImpact();
}
