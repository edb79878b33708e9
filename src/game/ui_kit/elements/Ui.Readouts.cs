namespace Pebblix.UiKit;

public static partial class Ui
{
    /// <summary>A cream pill with an icon over its left end and a number, as at the top of the screen.</summary>
    public static Node Counter(Sprite sprite, out Label value, out Image icon, float width = 250) =>
        Panel(Surfaces.Pill, width, 76).Named("Counter").With(
            Text("0", TextStyles.Ink(48), out value, width - 96).At(8, 0),
            Icon(sprite, 112, out icon).At(Anchor.Left, 4, 0));

    /// <summary>A counter with a green plus over its right end. The whole of it is the button.</summary>
    public static Node Counter(Sprite sprite, out Label value, out Image icon, out Button button, float width = 250) =>
        Buttons.Bare(Counter(sprite, out value, out icon, width).With(Plus(Tone.Green)), out button);

    /// <summary>The plus at the right end of a <see cref="Counter"/>; a grey one says that nothing is bought there.</summary>
    public static Node Plus(Tone tone) =>
        Panel(Surfaces.Face(tone, 70), 64, 70).Named("Plus").At(Anchor.Right, -6, -2)
            .With(Icon(Art.GlyphPlus, 42).At(0, 4));

    /// <summary>A rimmed disc with a number; a longer text makes a pill of it.</summary>
    public static Node Badge(Tone tone, string text, out Label label, float size = 64)
    {
        var badge = Row(0, Text(text, TextStyles.Caption.Sized(size * 0.6f), out label)).On(Surfaces.Badge(tone), new Insets(size * 0.24f, 0));
        badge.Require<SizeFitter>().MinSize = new Vector2(size);
        return badge.Named("Badge");
    }

    /// <summary>The mark of something new, for the top right corner of its parent.</summary>
    public static Node RedDot(float size = 48) => Panel(Surfaces.Badge(Tone.Red), size, size).Named("RedDot").At(Anchor.TopRight, -12, -12);

    /// <summary>A dark pill with a short white text, such as a countdown.</summary>
    public static Node Caption(string text, out Label label, float width = 170) =>
        Panel(Surfaces.DarkPill, width, 52).Named("Caption").With(Text(text, TextStyles.Caption, out label, width - 14));

    /// <summary>A clock with the time that is left.</summary>
    public static Node Countdown(out Label label, float width = 280) =>
        Panel(Surfaces.DarkPill, width, 64).Named("Countdown").With(
            Text("", TextStyles.Caption.Sized(40), out label, width - 76).At(22, 0),
            Icon(Art.Clock, 84).At(Anchor.Left, 14, 2));

    /// <summary>A progress bar; set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Node Bar(Tone tone, float width, float height, out Image fill)
    {
        const float Rim = 7;
        fill = new Image { Gradient = new Gradient(tone.Light, tone.Body), FillMethod = FillMethod.Horizontal, FillAmount = 0 };
        return Panel(Surfaces.DarkPill, width, height).Named("Bar").With(
            new Node("Groove").Stretched(Rim).Add(new Mask(height / 2 - Rim)).With(new Node("Fill").Stretched().Add(fill)));
    }

    public static Node Bar(Tone tone, float width, float height, out Image fill, out Label label) =>
        Bar(tone, width, height, out fill).With(
            Text("", TextStyles.Outlined(Palette.Ink, Math.Max(TextStyles.SmallestSize, height * 0.6f)), out label, width - height).At(0, 2));

    /// <summary>A glossy band with a title, as on top of a popup.</summary>
    public static Node Ribbon(Tone tone, string title, out Label label, float width = 620, float height = 160) =>
        Panel(Surfaces.Face(tone, height), width, height).Named("Ribbon").With(
            Text(title, TextStyles.On(tone, height * 0.5f), out label, width - 70).At(0, height * 0.06f));

    /// <summary>A reward's picture with its amount across the lower edge.</summary>
    public static Node Prize(Sprite? sprite, string amount, out Image icon, out Label label, float size = 160) =>
        Group(size, size * 1.15f,
            Icon(sprite, size, out icon).Docked(Anchor.Top),
            Text(amount, TextStyles.Outlined(Palette.Ink, Math.Max(38, size * 0.3f)), out label, size * 1.25f).Docked(Anchor.Bottom))
        .Named("Prize");

    /// <summary>A card with a few lines of explanation under an optional heading, unseen until its tooltip is opened.</summary>
    public static Node Callout(string text, out ToolTipUI tip, params IEnumerable<Node> heading)
    {
        var card = Column(4, heading).With(Paragraph(text, TextStyles.Small, out var label, 540)).Named("Callout")
            .On(Surfaces.Card with { Radius = 36 }, new Insets(20, 22, 20, 34))
            .Add(new CanvasGroup { Alpha = 0, BlocksInput = false }, out var group);
        return card.Add(new ToolTipUI(group, label), out tip);
    }

    /// <summary>A picture with the reason why a list is empty.</summary>
    public static Node EmptyState(Sprite sprite, string reason, TextStyle style, out Label label) =>
        Column(24, Picture(sprite, 420, 340), Paragraph(reason, style, out label, 760)).Named("EmptyState");

    /// <summary>What a short list says under its last row, with a picture, so that the room left looks meant. Inactive.</summary>
    public static Node ListNote(Sprite sprite, string reason, TextStyle style, out ListNote note, out Label label)
    {
        var picture = Picture(sprite, 420, 340);
        return Column(24, picture, Paragraph(reason, style, out label, 760)).Padded(new Insets(0, 70, 0, 0)).Named("ListNote")
            .Inactive().Add(new ListNote(picture), out note);
    }

    public static Node ListNote(Sprite sprite, string reason, TextStyle style, out ListNote note) =>
        ListNote(sprite, reason, style, out note, out _);
}
