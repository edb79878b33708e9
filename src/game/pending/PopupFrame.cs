namespace Pebblix.Frame;

/// <summary>The pieces of a popup that its opening and closing animate.</summary>
public sealed record PopupFrame(Image? Background, Node? Panel, IReadOnlyList<Node> Parts, Button? CloseButton);
