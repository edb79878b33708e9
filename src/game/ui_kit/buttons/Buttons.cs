using static Pebblix.UiKit.Ui;

namespace Pebblix.UiKit;

/// <summary>Every kind of button. Each gives under the pointer and plays the tap sound.</summary>
public static class Buttons
{
    public const float Width = 520;
    public const float Height = 160;

    public static Node Green(string caption, out Button button, float width = Width, float height = Height) =>
        Of(Tone.Green, caption, out button, width, height);

    public static Node Blue(string caption, out Button button, float width = Width, float height = Height) =>
        Of(Tone.Blue, caption, out button, width, height);

    public static Node Orange(string caption, out Button button, float width = Width, float height = Height) =>
        Of(Tone.Orange, caption, out button, width, height);

    public static Node Red(string caption, out Button button, float width = Width, float height = Height) =>
        Of(Tone.Red, caption, out button, width, height);

    public static Node Of(Tone tone, string caption, out Button button, float width = Width, float height = Height)
    {
        var face = Panel(Surfaces.Face(tone, height), width, height, out var box).With(
            Row(height * 0.1f, Text(caption, CaptionStyle(tone, height), out var label).Named("Caption"))
                .At(0, Surfaces.LipOf(height) * 0.45f).Out(out var content));
        return Bare(face, out button).Add(new ButtonLook(button, box, content, label, tone));
    }

    /// <summary>A square button with a picture in place of a caption.</summary>
    public static Node Glyph(Tone tone, Sprite glyph, out Button button, float size = 108)
    {
        var node = Of(tone, "", out button, size, size + 6);
        button.Look().Caption.Node.SetActive(false);
        button.Look().Content.With(Icon(glyph, size * 0.64f));
        return node;
    }

    public static Node Close(out Button button) => Glyph(Tone.Red, Art.GlyphClose, out button, 102).Named("Close");

    /// <summary>A cream tile with a picture, as the boosters have.</summary>
    public static Node Tile(Sprite sprite, out Button button, out Image icon, float size = 170) =>
        Bare(TileFace(size).With(Icon(sprite, size * 0.82f, out icon).At(0, 6)), out button);

    /// <summary>A tile with a dark caption across its foot, as the features beside the map have.</summary>
    public static Node Feature(Sprite sprite, out Button button, out Image icon, out Label caption) =>
        Bare(
            TileFace(170).With(Icon(sprite, 136, out icon).At(0, 18), Caption("", out caption).At(Anchor.Bottom, 0, 14)),
            out button);

    /// <summary>A feature's tile with a progress bar for its caption.</summary>
    public static Node FeatureWithBar(Sprite sprite, Tone tone, out Button button, out Image icon, out LoadingBarHandler bar) =>
        Bare(
            TileFace(170).With(
                Icon(sprite, 136, out icon).At(0, 18),
                Bar(tone, 184, 54, out var fill).At(Anchor.Bottom, 0, 14)
                    .With(Text("", TextStyles.Outlined(Palette.Ink, TextStyles.SmallestSize), out var label, width: 176).At(0, 2))
                    .Add(new LoadingBarHandler(fill, label), out bar)),
            out button);

    /// <summary>One tab; light it with <see cref="ButtonLook.LightAsTab"/>.</summary>
    public static Node Tab(string caption, out Button button, float width) => Of(Tone.Cream, caption, out button, width, 108);

    /// <summary>Plain words to tap, for a choice that should not draw the eye.</summary>
    public static Node Link(string caption, TextStyle style, out Button button, float width = 520) =>
        Bare(Group(width, 90, Text(caption, style, width)), out button);

    /// <summary>Makes a button of any node that has a size.</summary>
    public static Node Bare(Node face, out Button button) => Pressable("Button", face, button = new Button());

    /// <summary>Puts a picture before the caption.</summary>
    public static Node WithIcon(this Node node, Sprite sprite, out Image image)
    {
        node.Require<ButtonLook>().Content.With(Icon(sprite, node.Height * 0.6f, out image));
        image.Node.SetAsFirstSibling();
        return node;
    }

    public static Node WithIcon(this Node node, Sprite sprite) => node.WithIcon(sprite, out _);

    /// <summary>Puts a currency and an amount after the caption.</summary>
    public static Node WithPrice(this Node node, Sprite currency, int price, out Label label)
    {
        var look = node.Require<ButtonLook>();
        look.Content.With(Icon(currency, node.Height * 0.52f), Text($"{price}", look.Caption.Style, out label).Named("Price"));
        return node;
    }

    public static Node WithPrice(this Node node, Sprite currency, int price) => node.WithPrice(currency, price, out _);

    /// <summary>Gives a button a status: disabled, it looks grey but still takes taps.</summary>
    public static Node WithStatus(this Node node, out StatusButton status)
    {
        var look = node.Require<ButtonLook>();
        status = new StatusButtonNoInteractable(node.Require<Button>())
        {
            handleEnableButton = () => look.Greyed = false,
            handleDisableButton = () => look.Greyed = true,
        };
        return node.Add(status);
    }

    /// <summary>Takes the tap sound off a button that plays one of its own.</summary>
    public static Node Silent(this Node node)
    {
        node.Require<TapButtonSoundAndVibrate>().Silent = true;
        return node;
    }

    public static ButtonLook Look(this Button button) => button.Node.Require<ButtonLook>();

    internal static Node Pressable(string name, Node face, Button button)
    {
        Layout.Force(face);
        return new Node(name).Sized(face.Width, face.Height).With(face.Named("Face"))
            .Add(button).Add(new PressFeel(button, face)).Add(new TapButtonSoundAndVibrate());
    }

    private static Node TileFace(float size) => Panel(Surfaces.Card with { Radius = size * 0.26f }, size, size + 12);

    private static TextStyle CaptionStyle(Tone tone, float height) =>
        TextStyles.On(tone, Math.Max(TextStyles.SmallestSize, height * 0.48f));
}
