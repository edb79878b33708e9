/*
 * Forwards each haptic request to the port that the game's adapter supplied.
 */
using System.Runtime.CompilerServices;

namespace ORVGameEvent;

/// <summary>The events' haptics, which do nothing without a port.</summary>
public static class GameEventVibrateManager
{
    /// <summary>
    /// The setter replaces the port inside the box, which starts out holding null.
    /// </summary>
    private static readonly StageLocal<StrongBox<IGameEventVibrateManager?>> Port = new();

    public static IGameEventVibrateManager? Delegate
    {
        get => Port.Value.Value;
        set => Port.Value.Value = value;
    }

    /// <summary>
    /// A null adapter leaves the port as it is; the base adapter returns null and so clears it.
    /// </summary>
    public static void InitWithAdapter(GEVibrate_Adapter? adapter) => Delegate = adapter is null ? Delegate : adapter.InitDelegate();

    public static void TriggerLightImpact() => Delegate?.TriggerLightImpact();

    public static void TriggerMediumImpact() => Delegate?.TriggerMediumImpact();

    public static void TriggerHeavyImpact() => Delegate?.TriggerHeavyImpact();
}
