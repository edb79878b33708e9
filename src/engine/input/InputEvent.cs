namespace Pebblix.Engine;

/// <summary>One report of the host, waiting for the next step.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Point = default,
    Vector2 Notches = default,
    Key Key = default,
    KeyModifiers Modifiers = default,
    string Text = "")
{
    public bool IsFromPointer => Kind <= InputEventKind.Wheel;
}
