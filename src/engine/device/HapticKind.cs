namespace Pebblix.Engine;

/// <summary>The strength of a haptic tap.</summary>
public enum HapticKind
{
    Light,
    Medium,
    Heavy,
}
