using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>The pieces that several weekly layouts share.</summary>
internal static class WeeklyWidgets
{
    public const float BarRewardSize = 104;

    public static readonly Template Burst = new("WeeklyBurst", () =>
    {
        var sparks = new ParticleEmitter(new ParticleStyle(Art.Sparkle)
        {
            Burst = 12,
            Lifetime = (0.35f, 0.6f),
            Radius = 30,
            Speed = (220, 420),
            Drag = 3,
            Size = (28, 54),
            Spin = (-200, 200),
            Colors = [Color.White, Tone.Gold.Light, Tone.Gold.Body],
            AlphaOverLife = ParticleStyle.FadeOut,
        });
        sparks.PlayOnEnable = false;
        return new Node().Add(sparks).Add(new UiEffect(sparks), out var effect).Add(new UiEffectCallback(effect));
    });

    /// <summary>The season's time left, beside a ticking clock.</summary>
    public static Node Timer(out ChallengeTimer timer, float height = 64)
    {
        var clock = Icon(Art.ClockFace, height * 1.3f).With(Icon(Art.ClockHand, height * 1.3f).Out(out var hand));
        var words = Text("", TextStyles.Caption.Sized(Math.Max(TextStyles.SmallestSize, height * 0.6f)), out var label);
        var pill = Row(0, words.Named("WeeklyTimeLeft"), clock.At(Anchor.Left, 14, 0).Floating())
            .On(Surfaces.DarkPill, new Insets(height, 0, 24, 0));
        return pill.Fixed(0, height).Named("WeeklyTimer").Add(new ClockAnimation(hand, clock)).Add(new ChallengeTimer(label), out timer);
    }

    /// <summary>The object, the bar and the reward, with the double-collect countdown under the object.</summary>
    public static Node Progress(WeeklySkin skin, float width, out UiProgressMono progress)
    {
        // Granted time adds up, so the countdown may run to hundreds of hours; the pill grows to the right to hold it.
        var booster = Row(0,
                Text("", TextStyles.Caption.Sized(TextStyles.SmallestSize), out var boosterTime).Named("DoubleCollectTime"),
                Icon(Art.DoubleCollect, 68).At(Anchor.Left, -4, 0).Floating())
            .On(Surfaces.Badge(Tone.Purple) with { BorderWidth = 0 }, new Insets(62, 0, 12, 0))
            .Fixed(0, 46)
            .Named("DoubleCollectPill");
        booster.Require<SizeFitter>().MinSize = new Vector2(170, 0);

        // The countdown hides what it holds while the booster is off, the pill's own face included.
        var holder = new Node("DoubleCollect").With(booster);
        var node = Group(width, 110,
            Bar(skin.Tone, width - 170, 58, out var fill, out var count).At(-26, 0),
            Icon(skin.Object, 120, out var objectIcon).At(Anchor.Left, 48, 4),
            Reward(BarRewardSize, out var parts).At(Anchor.Right, -48, 4).Add(new CustomProgressDisplayedRewardItem(parts), out var reward),
            holder.At(Anchor.Left, 140, -58).Add(new DoubleCollectListener(boosterTime), out var listener));
        count.Node.Named("WeeklyProgress");
        return node.Add(new UiProgressMono(fill, count, objectIcon, reward, listener), out progress);
    }

    /// <summary>A reward's picture with its quantity on a pill across the lower edge.</summary>
    public static Node Reward(float size, out RewardItemParts parts)
    {
        var textSize = Math.Max(TextStyles.SmallestSize, size * 0.26f);
        var node = Group(size, size,
            Icon(null, size, out var icon),
            Icon(Art.GlyphInfinite, size * 0.5f, out var infinite).At(0, size * 0.04f),
            Icon(Art.DoubleCollect, size * 0.52f, out var tag).At(Anchor.TopRight, -size * 0.08f, -size * 0.16f),
            Row(0, Text("", TextStyles.Caption.Sized(textSize), out var quantity)).On(Surfaces.DarkPill, new Insets(textSize / 2, 0))
                .At(Anchor.Bottom).Out(out var frame));
        parts = new RewardItemParts(icon, frame.Require<Box>(), quantity, infinite, tag);
        return node.Named("Reward");
    }
}
