namespace Pebblix.Engine;

/// <summary>The keys held while another one goes down.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The system's key for shortcuts: Control, or Command where there is one.</summary>
    Control = 2,
}
