namespace Pebblix.Frame;

/// <summary>The objects of a popup's frame that the popup animates.</summary>
/// <param name="Background">The backdrop that dims the screen.</param>
/// <param name="Panel">The body, which pops in and out.</param>
/// <param name="Parts">Children that pop one beat after the panel.</param>
/// <param name="CloseButton">The button in the corner. The popup says what it does.</param>
public sealed record PopupFrame(Image? Background, Node? Panel, IReadOnlyList<Node> Parts, Button? CloseButton)
{
    /// <summary>For a popup that does its own showing.</summary>
    public static PopupFrame None { get; } = new(null, null, [], null);
}
