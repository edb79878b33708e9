namespace Pebblix.Engine;

/// <summary>What the host reported.</summary>
internal enum InputEventKind
{
    Move,
    Press,
    Release,
    Cancel,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}
