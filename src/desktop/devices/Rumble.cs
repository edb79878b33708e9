/*
 * Start brings up SDL's game pad subsystem, through which Play lists the pads and rumbles each for
 * a fixed time.
 */
namespace Pebblix.Desktop;

/// <summary>Plays haptic taps on whichever game pads are plugged in.</summary>
internal static unsafe class Rumble
{
    public static void Start() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public static void Play(HapticKind kind)
    {
        var (strength, milliseconds) = kind switch
        {
            HapticKind.Light => (0.25f, 30u),
            HapticKind.Medium => (0.55f, 50u),
            _ => (0.9f, 90u),
        };
        // Scales to SDL's 16-bit range: 0.55 gives 36044.
        var speed = (ushort)(strength * ushort.MaxValue);
        using var pads = SDL_GetGamepads();
        // A null list compares as false, so nothing plays.
        for (var i = 0; i < pads?.Count; i++)
        {
            var pad = SDL_GetGamepadFromID(pads[i]);
            // A pad opened here stays open, so later taps find it by id.
            SDL_RumbleGamepad(pad is null ? SDL_OpenGamepad(pads[i]) : pad, speed, speed, milliseconds);
        }
    }
}
