namespace Pebblix.Engine;

/// <summary>The keys that the engine tells apart. What a player writes arrives as text, not as keys.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    C,
    V,
    X,
}
