/*
 * Builds the tooltip template and the page whose loader uses it. The bubble is offset so that the
 * tail's tip, not the bubble's centre, sits at the arrow node's origin.
 */
using ORVGameEvent.ToolTip;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.GameEvents;

/// <summary>The events' tooltip: a cream bubble with a pointed tail.</summary>
public static class EventToolTipLayout
{
    private const float Width = 560;
    private const float Height = 190;
    private const float TailX = 70;
    private const float TailLength = 30;

    private static readonly Template ToolTip = new("GE_ToolTip", () =>
    {
        var surface = new BoxStyle(Palette.Cream, 44);
        // The tail is a square on its corner, about 30 below the bubble's edge. The offset (210,
        // 125) cancels TailX and TailLength, so changing the square means changing TailLength too.
        var bubble = Group(Width, Height,
                Panel(surface with { Radius = 8 }, 52, 52).Rotated(45).At(Anchor.BottomLeft, TailX, 4),
                Panel(surface, Width, Height),
                Paragraph("", TextStyles.Ink(42), out var message, Width - 60).Fixed(Width - 60, Height - 30))
            .At(Width / 2 - TailX, Height / 2 + TailLength);
        var arrow = new Node("Arrow").With(bubble);
        return new Node().With(arrow).Add(new GameEventToolTip(arrow, bubble, message, RewardCodes.Table));
    });

    public static Node Build() => Page("ToolTips").Add(new GameEventToolTipLoader(ToolTip));
}
