namespace Pebblix.UiKit;

public static partial class Ui
{
    /// <summary>A sprite fitted into a square.</summary>
    public static Node Icon(Sprite? sprite, float size, out Image image) => Picture(sprite, size, size, out image);

    public static Node Icon(Sprite? sprite, float size) => Icon(sprite, size, out _);

    /// <summary>A sprite fitted into a rectangle.</summary>
    public static Node Picture(Sprite? sprite, float width, float height, out Image image) =>
        new Node(sprite?.Name ?? "Picture").Sized(width, height).Add(new Image(sprite) { PreserveAspect = true }, out image);

    public static Node Picture(Sprite? sprite, float width, float height) => Picture(sprite, width, height, out _);

    /// <summary>A picture that fills its parent and stops the pointer.</summary>
    public static Node Backdrop(Sprite sprite, out Image image) =>
        new Node("Backdrop").Stretched().Add(new Image(sprite) { RaycastTarget = true }, out image);

    public static Node Backdrop(Sprite sprite) => Backdrop(sprite, out _);

    /// <summary>
    /// Darkens what lies behind and stops the pointer. At full alpha a little still shows through. Of the dimmers shown, only the
    /// frontmost darkens.
    /// </summary>
    public static Node Dimmer(out Image image, float depth = 0.88f)
    {
        var night = Palette.Night.WithAlpha(depth);
        var node = new Node("Dimmer").Stretched().Add(new Image { Gradient = new Gradient(night, night), RaycastTarget = true }, out image);
        return node.Add(new CanvasGroup(), out var group).Add(new Dim(image, group));
    }

    /// <summary>Fills its parent unseen and stops the pointer.</summary>
    public static Node Shield() => new Node("Shield").Stretched().Add(new PointerEvents());

    public static Node Panel(BoxStyle surface, float width, float height, out Box box) =>
        new Node("Panel").Sized(width, height).Add(new Box(surface), out box);

    public static Node Panel(BoxStyle surface, float width, float height) => Panel(surface, width, height, out _);

    /// <summary>Lays a surface under a row, column or grid; it grows with the content.</summary>
    public static Node On(this Node node, BoxStyle surface, Insets padding) => node.Padded(padding).Add(new Box(surface));

    public static Node Tinted(this Node node, Color color)
    {
        node.Require<Graphic>().Color = color;
        return node;
    }

    /// <summary>Slowly turning rays of light to put behind a prize.</summary>
    public static Node Rays(float size) =>
        Icon(Art.Rays, size).Tinted(Tone.Gold.Light.WithAlpha(0.7f)).Add(new Spin(degreesPerSecond: -18));

    public static Node Spinner(float size) => Icon(Art.Spinner, size).Add(new Spin(degreesPerSecond: -300));
}
