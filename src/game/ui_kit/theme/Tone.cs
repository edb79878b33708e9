namespace Pebblix.UiKit;

/// <summary>A bright colour with its lit and its shaded side. Green goes on, red closes, grey is locked.</summary>
public sealed record Tone(Color Light, Color Body, Color Shade)
{
    public static readonly Tone Red = Of(0xff9a96, 0xf4475c, 0xb8233f);
    public static readonly Tone Orange = Of(0xffe08a, 0xffab24, 0xd67608);
    public static readonly Tone Green = Of(0xb4f58a, 0x4fc94a, 0x25903a);
    public static readonly Tone Blue = Of(0x9fdcff, 0x2f9df4, 0x1a63c4);
    public static readonly Tone Purple = Of(0xdcb4ff, 0xa05cf0, 0x6a33bd);
    public static readonly Tone Gold = Of(0xfff3a8, 0xffcd2e, 0xd98f0b);
    public static readonly Tone Grey = Of(0xdfe4f2, 0xaab3cf, 0x7680a3);
    public static readonly Tone Cream = new(Color.White, Palette.Cream, Palette.SandShade);

    private static Tone Of(uint light, uint body, uint shade) => new(Color.Hex(light), Color.Hex(body), Color.Hex(shade));
}
