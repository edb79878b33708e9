/*
 * Looks up the tintable effect shapes by path under effects/. Confetti picks its name from
 * ConfettiShapes through Cycle, and ConfettiCount follows the length of that array.
 */
namespace Pebblix.UiKit;

// White shapes for particles and highlights, made to be tinted.
public static partial class Art
{
    /// <summary>
    /// Each name completes a key, as strip gives effects/confetti_strip, so a new entry needs a
    /// picture of that name.
    /// </summary>
    private static readonly string[] ConfettiShapes = ["square", "strip", "triangle", "curl"];

    public static int ConfettiCount => ConfettiShapes.Length;

    public static Sprite Circle => Get("effects/circle");
    public static Sprite Glow => Get("effects/glow");
    public static Sprite Puff => Get("effects/puff");
    public static Sprite Rays => Get("effects/rays");
    public static Sprite Ring => Get("effects/ring");
    public static Sprite Shard => Get("effects/shard");
    public static Sprite Shockwave => Get("effects/shockwave");
    public static Sprite Sparkle => Get("effects/sparkle");

    /// <summary>One of the shapes of confetti.</summary>
    public static Sprite Confetti(int shape) => Get("effects/confetti_" + Cycle(ConfettiShapes, shape));
}
