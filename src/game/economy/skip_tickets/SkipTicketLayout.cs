/*
 * Builds the node trees through which skip tickets are offered and shown. The shop card and the
 * popup both get their row of packs, their counter and their SkipTicketShop component from Packs,
 * and differ in tile width and surroundings. Each caller must place the counter and add the shop
 * to a node it returns, since the shop holds the button handling. The shop in turn calls
 * FlyingTicket when a pack is pressed.
 */
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Economy;

/// <summary>The three packs of skip tickets, as a card of the shop and as the daily popup.</summary>
public static class SkipTicketLayout
{
    private const string Title = "Skip Tickets";

    public static Node ShopCard() =>
        ShopCardLayout.Card("SkipTicket", 530,
                Text(Title, TextStyles.Ink(52)).Docked(Anchor.TopLeft, 40, -22),
                Text("Get rewards without the videos", TextStyles.Hint).Docked(Anchor.TopLeft, 40, -86),
                Packs(300, out var counter, out var shop).Docked(Anchor.Bottom, 0, 34),
                counter.Docked(Anchor.TopRight, -28, -36))
            .Add(shop);

    public static Node Popup()
    {
        // Built before the frame, because the counter and the shop that come out of it are placed
        // among the frame's contents.
        var packs = Packs(240, out var counter, out var shop);
        return Popups.Framed(Title, out var frame,
                Group(Popups.ContentWidth, 300, Rays(420).Tinted(Tone.Gold.Body), Picture(Art.TicketStack(2), 380, 300)),
                Paragraph("Use a ticket to get a video's reward at once, without the video!", TextStyles.Body, Popups.ContentWidth),
                counter,
                packs.Add(shop))
            .Named("SkipTicketPopup")
            .Add(new SkipTicketPopup(frame));
    }

    public static SkipTicketItem FlyingTicket(Node target)
    {
        // The amount starts blank, and SkipTicketItem.PlayAnim writes it, for example x25, before
        // the flight.
        Prize(Art.Ticket, "", out _, out var amount, 180).Named("FlyingTicket").Add(new SkipTicketItem(amount, target), out var item);
        return item;
    }

    /// <summary>
    /// Buttons and pictures are collected in the order of arrNumTicket, because the shop uses a
    /// button's index to look up its amount: index 1 gives 25 tickets.
    /// </summary>
    private static Node Packs(float width, out Node counter, out SkipTicketShop shop)
    {
        var (row, buttons, pictures) = (Row(20), new List<Button>(), new List<Node>());
        foreach (var (size, tickets) in SkipTicketShop.arrNumTicket.Index())
        {
            row.With(Column(16,
                ShopCardLayout.Showcase(Art.TicketStack(size), Tone.Gold, width, 230, out var picture, out var amount),
                ShopCardLayout.GetButton($"Tickets{tickets}", out var get, width)));
            amount.Text = $"x{tickets}";
            buttons.Add(get);
            pictures.Add(picture.Node);
        }

        counter = Counter(Art.Ticket, out var count, out var icon, 200);
        counter.Require<Box>().Style = Surfaces.Well;
        count.Node.Named("TicketCount").At(24, 0);
        shop = new SkipTicketShop(count, icon.Node, buttons, pictures);
        return row;
    }
}
