/*
 * Lays two ticket halves and a "-1" label over a button's top left corner, all inactive, and
 * leaves it to the SkipTicketComp to show them.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Services;

/// <summary>The ticket on the corner of a video button.</summary>
internal static class SkipTicketCompLayout
{
    /// <summary>Gives a button its <see cref="SkipTicketComp"/>.</summary>
    public static Node WithSkipTicket(this Node button, bool isOnce = false)
    {
        // A button 100 high gets a mark of 75; from a height of about 147 the cap of 110 holds.
        var size = Math.Min(button.Height * 0.75f, 110);
        button.With(
            Group(size, size,
                Icon(Art.TicketLeft, size, out var left).Inactive(),
                Icon(Art.TicketRight, size, out var right).Inactive(),
                Text("-1", TextStyles.Amount, out var spent).Tinted(Color.White.WithAlpha(0)).Inactive())
            .Named("SkipTicketMark").At(Anchor.TopLeft, size * 0.25f, -size * 0.12f));
        return button.Add(new SkipTicketComp(left, right, spent, button.Require<Button>()) { isOnce = isOnce });
    }
}
