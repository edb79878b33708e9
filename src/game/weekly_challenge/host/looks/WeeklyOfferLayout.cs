using ORVGameEvent.WeeklyChallenge;
using Pebblix.UiKit;
using static Pebblix.UiKit.Ui;

namespace Pebblix.Weekly;

/// <summary>The ways to the weekly offer: a tile beside the map and a card in the shop.</summary>
internal static class WeeklyOfferLayout
{
    private static readonly Vector2 TileSize = new(170, 182);
    private static readonly Vector2 CardSize = new(980, 320);

    /// <summary>The place that a screen keeps for the button. Add its node to a row or a column.</summary>
    public static WeeklyChallengeOfferButtonGeneral Place(OfferButtonType type, WeeklyDependencies dependencies)
    {
        var size = type == OfferButtonType.InHome ? TileSize : CardSize;
        Group(size.X, size.Y).Named("WeeklyOffer")
            .Add(new LayoutItem { Ignore = true }, out var room)
            .Add(new WeeklyChallengeOfferButtonGeneral(type, room, dependencies.PopupManager), out var place);
        return place;
    }

    public static Node HomeButton(WeeklySkin skin)
    {
        var tile = Buttons.Feature(skin.Object, out var button, out var icon, out var caption);
        icon.Node.With(Icon(Art.Gift, 76).At(Anchor.TopRight, -8, -12).Add(new RotateYoYo()));

        // Days, hours and minutes need a wider caption than the other tiles have.
        caption.Node.Parent?.Width = 212;
        caption.Node.Width = 204;
        caption.Node.Add(new ChallengeTimer(caption), out var timer);
        return tile.Add(new OfferButton(timer, button));
    }

    public static Node ShopCard(WeeklySkin skin) =>
        Panel(Surfaces.Card, CardSize.X, CardSize.Y)
            .With(
                Picture(skin.Banner, 560, 240).Docked(Anchor.Left, 28, 6),
                WeeklyWidgets.Timer(out var timer, height: 52).At(Anchor.Left, 318, -106),
                Text("Weekly Offer", TextStyles.Heading, 360).At(Anchor.Right, -200, 80),
                Buttons.Green("Open", out var button, 300, 120).Named("WeeklyShopButton").At(Anchor.Right, -200, -40))
            .Add(new ShopButton(timer, button));
}
