namespace Pebblix.Frame;

/// <summary>Gives the button on its node the tap sound and a light haptic.</summary>
public sealed class TapButtonSoundAndVibrate : Component;
