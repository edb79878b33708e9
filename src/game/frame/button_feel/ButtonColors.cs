namespace Pebblix.Frame;

/// <summary>The colour of each state of a button, and the seconds that a change takes.</summary>
public sealed record ButtonColors
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = Color.Hex(0xF5F5F5);

    public Color Pressed { get; init; } = Color.Hex(0xC8C8C8);

    public Color Disabled { get; init; } = Color.Hex(0xC8C8C8).WithAlpha(0.5f);

    public float FadeDuration { get; init; } = 0.1f;
}
